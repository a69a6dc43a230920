/*
 * Steps a real course stage to check the scene's lights, flags, stand and crowd, and the courses
 * built into them. xUnit creates the class anew for each test case, so each case gets its own
 * stage and Dispose tears it down. A test reads Environment as the stage sets it up, or first
 * calls Build with a course id, then advances frames with Step and looks at what renderers, meshes
 * and objects show. The collection attribute keeps these tests from running alongside others of
 * the same collection, which matters to the last test, since it counts allocations.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Components;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Environment;
using Furlong.Tests;

namespace Furlong.Game.Tests.RaceWorld;

/// <summary>The shared surroundings of the race scene, and every course set into them.</summary>
[Collection(AllocationCounting.Name)]
public sealed class EnvironmentTests : IDisposable
{
    private readonly CourseStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private RaceEnvironment Environment => _stage.Environment;

    public static TheoryData<string> TrackIds()
    {
        var data = new TheoryData<string>();
        foreach (var t in CourseStage.Tracks) data.Add(t.Id);
        return data;
    }

    [Fact]
    public void The_environment_offers_what_the_day_and_night_variation_and_the_race_switch()
    {
        Assert.True(Environment.directionLight.ActiveInHierarchy);
        Assert.Equal(LightKind.Directional, Environment.Sun.Kind);
        Assert.True(Environment.TrackTextures.Count >= 3);
        // Equal counts mean that no texture is listed twice.
        Assert.Equal(Environment.TrackTextures.Count, Environment.TrackTextures.Distinct().Count());
        Assert.Equal(6, Environment.CountryFlagTextures.Distinct().Count());

        Assert.True(Environment.StreetLightBase.ActiveSelf);
        Assert.False(Environment.StreetLights.ActiveSelf);
        // The parent is switched off at this point, so the lights under it are found only with
        // includeInactive.
        Assert.NotEmpty(Environment.StreetLights.GetComponentsInChildren<Light>(includeInactive: true));
        Assert.False(Environment.Rain.ActiveSelf);
        Assert.NotNull(Environment.Rain.GetComponent<ParticleEmitter>());

        var (track, _) = _stage.Build("pakistan-hurdles");
        // Looks through the renderers of the whole scene, so surroundings drawn with the track
        // material would fail the ownership check below.
        var drawnWithTrack = _stage.Runtime.Render.AllRenderers.Where(r => r.Material == Environment.TrackMat).ToList();
        Assert.NotEmpty(drawnWithTrack);
        Assert.All(drawnWithTrack, r => Assert.True(r.Owner.IsChildOf(track.Owner)));
    }

    [Fact]
    public void Every_flag_shows_the_shared_flag_material_and_ripples_without_drifting_or_uploading_again()
    {
        var cloth = Environment.Flags.Cloth!;
        // All flags share one cloth mesh, so exactly one renderer may carry it. That renderer is
        // kept because its Mesh is swapped for other meshes as the frames run.
        var drawn = Assert.Single(_stage.Runtime.Render.AllRenderers, r => r.Mesh == cloth);
        Assert.Same(Environment.FlagMaterial, drawn.Material);
        Assert.True(cloth.VertexCount >= 4 * 36, "fewer than four flags");

        var rest = Environment.Flags.Rest!.Positions;
        // Maps each mesh shown to its version when first seen. A mesh that comes round again with
        // another version was rewritten, which would mean a new upload.
        var shown = new Dictionary<Mesh, int>();
        float largest = 0f;
        for (int frame = 0; frame < 90; frame++)
        {
            _stage.Step();
            var now = drawn.Mesh!;
            if (shown.TryGetValue(now, out int version)) Assert.Equal(version, now.Version);
            else shown[now] = now.Version;
            // Vertices are compared by index, so each shown mesh must keep the vertex order of the
            // rest pose.
            for (int i = 0; i < rest.Length; i++) largest = MathF.Max(largest, Vector3.Distance(rest[i], now.Positions[i]));
        }
        Assert.True(shown.Count > 1, "the cloth never moved");
        Assert.True(shown.Count <= FlagWave.FrameCount);
        // The lower bound proves a visible ripple. The upper one proves that no vertex strays past
        // the amplitude, with 1e-4 left for rounding.
        Assert.InRange(largest, 0.05f, FlagWave.Amplitude + 1e-4f);
    }

    [Theory]
    [InlineData("dubai-oval")]
    [InlineData("pakistan-hurdles")]
    public void The_stand_flies_the_flag_of_the_courses_country(string trackId)
    {
        var (track, _) = _stage.Build(trackId);
        // Country is the index into the texture list, so reordering that list would change which
        // flag a course flies.
        Assert.Same(Environment.CountryFlagTextures[track.Track!.Country], Environment.FlagMaterial.Texture);
    }

    [Fact]
    public void The_crowd_bobs_on_its_seats_and_a_cheering_wave_runs_along_the_stand()
    {
        var crowd = Environment.Crowd;
        var groups = Enumerable.Range(0, crowd.GroupCount).ToList();
        var cheeredAt = new Dictionary<int, double>();
        var heights = new HashSet<float>();
        // At 60 frames a second this lasts one wave period, within which each group has to cheer.
        for (int frame = 0; frame < CrowdMotion.WavePeriod * 60; frame++)
        {
            _stage.Step();
            // Rounding to a thousandth keeps float noise from counting as separate heights.
            heights.Add(MathF.Round(Environment.Grandstand.Find("Crowd/Crowd group 0")!.Transform.LocalPosition.Y, 3));
            foreach (int g in groups)
                if (crowd.IsCheering(g) && !cheeredAt.ContainsKey(g)) cheeredAt[g] = _stage.Runtime.Time.Time;
        }
        Assert.True(heights.Count > 10);
        // Besides proving that no group was missed, this guarantees the first and last keys read
        // below.
        Assert.Equal(crowd.GroupCount, cheeredAt.Count);
        // The wave travels: the far end of the stand cheers after the near end.
        Assert.True(cheeredAt[crowd.GroupCount - 1] > cheeredAt[0] + 1.0);
    }

    [Fact]
    public void The_crowd_keeps_only_faces_turned_to_the_track_and_shows_fewer_from_far_away()
    {
        var renderers = Environment.Grandstand.Find("Crowd")!.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.Equal(2 * Environment.Crowd.GroupCount, renderers.Count);
        foreach (var r in renderers)
        {
            var near = r.Mesh!;
            var far = Assert.IsType<Mesh>(r.FarMesh);
            // The far mesh must keep at least one triangle and at most half of the near mesh's,
            // rounded down.
            Assert.InRange(far.TriangleCount, 1, near.TriangleCount / 2);
            // The track lies toward +Z from the stand. The slack on Z admits faces seen edge-on,
            // and Y above -0.5 admits unit normals tipping up to 30 degrees downward.
            foreach (var mesh in new[] { near, far })
                Assert.All(mesh.Normals, n => Assert.True(n.Z > -0.01f && n.Y > -0.5f, $"{mesh.Name} has a face turned from the track"));
        }
    }

    [Theory]
    [MemberData(nameof(TrackIds))]
    public void A_course_keeps_off_the_grandstand_and_within_the_triangle_budget(string id)
    {
        var (track, _) = _stage.Build(id);
        var layout = track.Layout!;
        // Samples every 2 m along the lap and every 1 m across, from half a metre inside the inner
        // edge to as much as half a metre past the outer one. Height plays no part in the test
        // against the stand.
        for (float s = 0f; s < layout.LapLength; s += 2f)
        for (float lateral = -0.5f; lateral <= layout.Width + 0.5f; lateral += 1f)
        {
            var p = layout.FrameAt(s).Offset(lateral);
            bool onStand = p.X > VenuePlan.StandMinX && p.X < VenuePlan.StandMaxX && p.Z < VenuePlan.StandFrontZ && p.Z > VenuePlan.StandBackZ;
            Assert.False(onStand, $"{p} of the running surface lies under the grandstand");
        }

        // Adds up the near meshes of the active renderers up to quality 2, whatever their
        // distance, so this is the heavy case. The lower bound catches a scene that came out
        // nearly empty.
        long triangles = 0;
        foreach (var r in _stage.Runtime.Render.AllRenderers)
            if (r.IsActiveAndEnabled && r.Mesh != null && r.MinQuality <= 2) triangles += r.Mesh.TriangleCount;
        Assert.InRange(triangles, 20_000, 150_000);
    }

    [Fact]
    public void A_built_course_allocates_nothing_per_frame_once_running()
    {
        var (track, record) = _stage.Build("usa-hurdles");
        // Gate, coin and fly-by shot are all set going and run for 60 frames first, so one-time
        // work on starting them stays out of the measurement.
        record.anim!.Enabled = true;
        _stage.Step();
        track.CoinPickups[0].Play();
        track.FlyByPoints[1].SetActive(true);
        _stage.Step(60);

        Assert.Equal(0, Allocations.During(() => _stage.Step(120)));
    }
}
