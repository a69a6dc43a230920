namespace Furlong.Game.MiniGame;

/// <summary>
/// One thing a touch block does when touched: run <see cref="functionName"/> on the object tagged
/// <see cref="targetTag"/> with <see cref="functionParameter"/>, or, with the target "TouchTarget",
/// on the object that touched it with the block itself as the argument.
/// </summary>
public sealed record TouchFunction(string functionName = "CancelMove", string targetTag = MiniGameTags.Player, float functionParameter = 0f);
