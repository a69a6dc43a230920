namespace Furlong.Engine.UI.Sprites;

/// <summary>The icons drawn into the UI atlas. Coin and trophy are in colour; the others are white, to be tinted.</summary>
public enum UiIcon
{
    Coin, Star, Lock, ArrowLeft, ArrowRight, ArrowUp, ArrowDown, PointingHand, Check, Cross, Gear,
    SoundOn, SoundOff, Trophy, HorseHead, Timer, Pause,
}
