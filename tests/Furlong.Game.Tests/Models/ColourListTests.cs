/*
 * Checks the palettes that colour horses and riders, and how a choice from them reaches a built
 * figure. The first test reads only the static lists; the others build a rider, a horse or both on
 * their own stage and inspect the renderers' materials. Riders change by swapping the texture on
 * one shared material, while horses swap the material itself and leave the saddle cloth alone.
 */
using Furlong.Engine.Rendering;
using Furlong.Game.Models;

namespace Furlong.Game.Tests.Models;

public class ColourListTests
{
    [Fact]
    public void The_palettes_have_the_promised_entries()
    {
        var coats = CoatPalette.Coats.Select(c => c.Name).ToList();
        Assert.Superset(new HashSet<string> { "Bay", "Chestnut", "Black", "Dapple grey", "Palomino", "Pinto" }, coats.ToHashSet());
        // Packs two 32-bit texels into one 64-bit key, barrel in the low half and hair in the high
        // half. Two coats may therefore share a barrel or a hair colour, but not both.
        var palettes = CoatPalette.CreateMaterials().Select(m => m.Texture!.Pixels[HorseSwatch.Barrel] | (ulong)m.Texture.Pixels[HorseSwatch.Hair] << 32);
        Assert.Equal(coats.Count, palettes.Distinct().Count()); // no two coats look alike

        Assert.True(SilksPalette.Schemes.Count >= 6);
        Assert.Equal(SilksPalette.Schemes.Count, SilksPalette.BootsStripColor.Count);
        Assert.True(HumanBuild.Riders.Count >= 5, "the jockey screen re-applies colours 0 to 4 at every start");
        // Builds may share a leg length or a girth, but the pair has to differ.
        Assert.Equal(HumanBuild.Riders.Count, HumanBuild.Riders.Select(b => (b.Thigh + b.Shin, b.Girth)).Distinct().Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_valid_colour_index_puts_that_texture_on_the_rider_material(int colour)
    {
        using var stage = new ModelStage();
        var rider = RiderBuilder.Build(stage.Runtime, 1, colour: 0);
        rider.Character.ChangeMyTexture(colour);
        var expected = rider.Character.myTextures[colour];
        Assert.Same(expected, rider.Character.mesh!.Material!.Texture);
        Assert.Equal(colour, rider.Character.CurrentTexture);

        // Every part shares that material: the jersey texel of the new texture is the scheme's jersey.
        foreach (var r in rider.Owner.GetComponentsInChildren<MeshRenderer>()) Assert.Same(expected, r.Material!.Texture);
        Assert.Equal(SilksPalette.Schemes[colour].Jersey.ToRgba32(), expected.Pixels[0]);
    }

    /// <summary>
    /// The list holds 8 textures, so -1 and 8 are the nearest indices outside 0 to 7.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    [InlineData(int.MaxValue)]
    public void An_index_outside_the_list_is_logged_and_changes_nothing(int colour)
    {
        using var stage = new ModelStage();
        // Starting from colour 3 rather than 0 means a fall back to the first texture would be
        // caught too.
        var rider = RiderBuilder.Build(stage.Runtime, 0, colour: 3);
        var before = rider.Character.mesh!.Material!.Texture;
        rider.Character.ChangeMyTexture(colour);
        Assert.Same(before, rider.Character.mesh.Material.Texture);
        Assert.Equal(3, rider.Character.CurrentTexture);
        Assert.Contains(stage.Runtime.Log.Tail, l => l.Contains($"texture {colour} is not in its list of 8"));
    }

    [Fact]
    public void A_coat_swap_reaches_every_coat_part_and_the_cloth_keeps_the_jockey_colour()
    {
        using var stage = new ModelStage();
        var coats = CoatPalette.CreateMaterials();
        var horse = HorseBuilder.Build(stage.Runtime, "Horse", coats[0]);
        // The cloth is coloured before the coat swap, so a swap that overwrote it would fail
        // below.
        horse.SetSaddleClothColor(SilksPalette.BootsStripColor[4]);
        horse.SetCoat(coats[3]);
        foreach (var r in horse.Owner.GetComponentsInChildren<MeshRenderer>())
        {
            if (r == horse.SaddleClothRenderer) Assert.Equal(SilksPalette.BootsStripColor[4], r.Material!.Color);
            else Assert.Same(coats[3], r.Material);
        }
        Assert.Same(horse.BodyRenderer, horse.Character.mesh);
    }

    [Fact]
    public void A_ridden_horse_stays_within_the_draw_call_budget()
    {
        using var stage = new ModelStage();
        var horse = HorseBuilder.Build(stage.Runtime, "Horse");
        RiderBuilder.Build(stage.Runtime, 2, 0).SitOn(horse);
        // Counts renderers on horse and rider together, since the rider hangs under the horse once
        // seated.
        int renderers = horse.Owner.GetComponentsInChildren<MeshRenderer>().Count;
        Assert.InRange(renderers, 1, 39);
    }
}
