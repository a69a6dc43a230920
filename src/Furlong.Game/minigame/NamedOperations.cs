using Furlong.Engine;

namespace Furlong.Game.MiniGame;

/// <summary>The one argument a named operation takes: a number, an object or a text (the receiver reads the one it expects).</summary>
public readonly record struct OperationArgument(float Number = 0f, SceneObject? Object = null, string? Text = null)
{
    public int Whole => (int)MathF.Round(Number);

    public static OperationArgument Of(float number) => new(number);
    public static OperationArgument Of(SceneObject target) => new(Object: target);
    public static OperationArgument Of(string text) => new(Text: text);
}

/// <summary>Something lane objects can ask to run an operation by its name; an unknown name does nothing.</summary>
public interface INamedOperations
{
    /// <summary>Runs <paramref name="operation"/>; false when this receiver has no operation of that name.</summary>
    bool Run(string operation, OperationArgument argument);
}

public static class NamedOperations
{
    /// <summary>Asks every receiver on <paramref name="target"/> to run the operation; false when none knew it.</summary>
    public static bool Send(SceneObject? target, string operation, OperationArgument argument = default)
    {
        if (target == null || target.IsDestroyed || string.IsNullOrEmpty(operation)) return false;
        bool ran = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is INamedOperations receiver && !((Component)receiver).IsDestroyed)
                ran |= receiver.Run(operation, argument);
        return ran;
    }
}
