/*
 * Assembles the scene in a fixed order: render settings, materials, sun and land, then the stand
 * with its crowd and flags, then lamps and rain. Everything hangs under one "Environment" object
 * and shares one RaceMaterials, so changing a material there changes all that is drawn with it.
 * Lamp lights and rain are built but left inactive, to be switched on later through the
 * RaceEnvironment that Build returns.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Environment;

/// <summary>Builds the race scene's shared surroundings (see <see cref="RaceEnvironment"/>) in daylight.</summary>
public static class RaceEnvironmentBuilder
{
    public const float GroundSize = 2400f;

    public static RaceEnvironment Build(Runtime runtime, GameContent content)
    {
        // Checked before any object is created, so a country table longer than the flag list stops
        // the build here instead of failing later on a flag index.
        if (content.Countries.Countries.Count > RaceTextures.CountryFlags.Count)
            throw new InvalidOperationException($"There are flags for {RaceTextures.CountryFlags.Count} countries, the table has {content.Countries.Countries.Count}.");
        Daylight(runtime.Render);
        var materials = new RaceMaterials();
        var root = runtime.CreateObject("Environment");

        var sun = root.CreateChild("directionLight");
        var light = sun.AddComponent<Light>();
        light.Color = Color.Rgb(255, 246, 228);
        light.Intensity = 1.05f;
        sun.Transform.LocalEulerAngles = new Vector3(48f, 62f, 0f);

        var ground = Parts.Mesh(root, "Ground",
            new MeshBuilder().Plane(GroundSize, GroundSize, 24, Color.White, Matrix4x4.CreateTranslation(0f, VenuePlan.GroundLevel, 0f), uvTile: 7f).ToMesh("ground"),
            materials.Ground).Owner;

        Apron(root, materials);
        var stand = root.CreateChild("Grandstand");
        // Crowd and flags are children of the stand, so their heights count from the apron; the
        // lamps below hang from the root and add ApronLevel themselves.
        stand.Transform.LocalPosition = new Vector3(0f, VenuePlan.ApronLevel, 0f);
        GrandstandBuilder.Build(stand, materials);
        // The fixed seed seats the same crowd at every build.
        var crowd = CrowdBuilder.Build(stand, materials, seed: 7);
        var flags = FlagBuilder.Build(stand, materials);

        var lightBase = root.CreateChild("StreetLightBase");
        var lights = root.CreateChild("StreetLights");
        var apron = new StreetLamps();
        for (float x = VenuePlan.StandMinX + 10f; x <= VenuePlan.StandMaxX; x += 20f)
            apron.Add(new Vector3(x, VenuePlan.ApronLevel, VenuePlan.StandFrontZ + 5.5f), Vector3.UnitZ);
        apron.AddTo(lightBase, lights, materials, "Apron");
        // Only the lights are hidden; the poles under lightBase stay visible by day.
        lights.SetActive(false);

        var rain = Rain(root);
        rain.SetActive(false);

        // Added last because its required properties need every part to exist already.
        return root.AddComponent(new RaceEnvironment
        {
            directionLight = sun,
            StreetLights = lights,
            StreetLightBase = lightBase,
            Rain = rain,
            Ground = ground,
            Grandstand = stand,
            Crowd = crowd,
            Flags = flags,
            Materials = materials,
        });
    }

    /// <summary>The paving round the stand, from under the home straight's outer verge to the car park behind.</summary>
    private static void Apron(SceneObject root, RaceMaterials materials)
    {
        // Being const, these need the VenuePlan bounds to stay compile-time constants.
        const float width = VenuePlan.ApronMaxX - VenuePlan.ApronMinX, depth = VenuePlan.ApronFrontZ - VenuePlan.ApronBackZ;
        var at = Matrix4x4.CreateTranslation((VenuePlan.ApronMinX + VenuePlan.ApronMaxX) / 2f, VenuePlan.ApronLevel, (VenuePlan.ApronFrontZ + VenuePlan.ApronBackZ) / 2f);
        var paving = new MeshBuilder().Plane(width, depth, 8, Color.Rgb(160, 154, 144), at);
        Parts.Mesh(root, "Apron", paving.ToMesh("apron"), materials.Props);
    }

    private static void Daylight(RenderSettings render)
    {
        // Reset comes first, or it would undo the values set below.
        render.Reset();
        render.SkyTop = Color.Rgb(78, 150, 232);
        render.SkyHorizon = Color.Rgb(206, 228, 246);
        render.SkyExposure = 1f;
        render.Ambient = Color.Rgb(118, 122, 136);
        render.Fog = true;
        // Same colour as SkyHorizon, so distant land fades into the sky; change the two together.
        render.FogColor = Color.Rgb(206, 228, 246);
        render.FogStart = 140f;
        render.FogEnd = 520f;
    }

    /// <summary>The race's rain: streaks falling in a box that follows the camera.</summary>
    internal static SceneObject Rain(SceneObject root)
    {
        // Puddles are laid as a child of this object, so its active state governs them too.
        var o = root.CreateChild("Rain");
        var e = o.AddComponent<ParticleEmitter>();
        e.FollowCamera = true;
        e.MaxParticles = 1600;
        e.BoxSize = new Vector3(40f, 16f, 40f);
        e.Velocity = new Vector3(1.5f, -17f, 0.8f);
        e.VelocityJitter = new Vector3(0.4f, 2f, 0.4f);
        // At 17 m/s a streak falls about 16.2 m in 0.95 s, just over the box's 16 m height; adjust
        // speed, lifetime and height together.
        e.Lifetime = 0.95f;
        e.Size = 0.025f;
        e.StreakLength = 0.85f;
        return o;
    }
}
