namespace Furlong.Game.Race.World.Course;

/// <summary>A course description that cannot be laid out, naming the field at fault.</summary>
public sealed class TrackShapeException(string field, string problem) : Exception($"{field}: {problem}")
{
    public string Field { get; } = field;
    public string Problem { get; } = problem;
}
