/*
 * Builds the race first, since the film is staged in that race's runtime and tied to it. An
 * opponent count, if given, goes into entry 1 of the Normal table before the film is built.
 * Disposing the race is enough, because the film's objects live in its runtime.
 */
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Race;
using Furlong.Game.Race.Intro;
using Furlong.Game.Scenes.Gameplay;

namespace Furlong.Game.Tests.Race.Intro;

/// <summary>The race on the straight test course with its intro film.</summary>
internal sealed class CutSceneFixture : IDisposable
{
    public CutSceneFixture(int? opponents = null)
    {
        Race = new RaceFixture();
        if (opponents is { } count) Race.Race.Level.Normal[1]!.opponents = count;
        Film = CutSceneStage.Build(Race.Runtime, GameRuntime.Content, Race.Race);
        Show = Film.GetComponent<CutSceneShow>()!;
    }

    public RaceFixture Race { get; }
    public SceneObject Film { get; }
    public CutSceneShow Show { get; }

    public SceneObject Horse(int i) => Show.TotalHorses[i];

    public CutSceneController Controller(int i) => Horse(i).GetComponent<CutSceneController>()!;

    public Camera? ActiveCamera => Camera.FindActive(Race.Runtime);

    public void Dispose()
    {
        Race.Dispose();
    }
}
