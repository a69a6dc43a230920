using Furlong.Engine.Rendering;

namespace Furlong.Game.Scenes.Ui;

/// <summary>
/// The game's one palette and type scale: deep blue and teal panels, warm gold and orange accents,
/// white text with soft shadows. Sizes are canvas units of the 1920×1080 reference.
/// </summary>
public static class UiTheme
{
    public static readonly Color Night = Color.Hex("#0B2545");
    public static readonly Color Panel = Color.Hex("#14365F");
    public static readonly Color PanelLight = Color.Hex("#1F558F");
    public static readonly Color PanelEdge = Color.Hex("#3C7CC0");
    public static readonly Color Teal = Color.Hex("#14A8A2");
    public static readonly Color TealDark = Color.Hex("#0C7672");
    public static readonly Color Gold = Color.Hex("#FFC53D");
    public static readonly Color GoldDark = Color.Hex("#C98A0C");
    public static readonly Color Orange = Color.Hex("#FF8C1A");
    public static readonly Color OrangeDark = Color.Hex("#C25A08");
    public static readonly Color Green = Color.Hex("#45C75C");
    public static readonly Color GreenDark = Color.Hex("#2A8A3B");
    public static readonly Color Red = Color.Hex("#E8494F");
    public static readonly Color RedDark = Color.Hex("#A5262C");
    public static readonly Color Text = Color.White;
    public static readonly Color TextMuted = Color.Hex("#BCD6EC");
    public static readonly Color TextDark = Color.Hex("#1B2A3A");
    public static readonly Color Shadow = new(0f, 0.02f, 0.08f, 0.5f);
    public static readonly Color Dim = new(0.02f, 0.06f, 0.14f, 0.72f);
    public static readonly Color Track = new(0.02f, 0.08f, 0.18f, 0.55f);

    public const float Title = 64f;
    public const float Heading = 48f;
    public const float ButtonText = 42f;
    public const float Body = 36f;
    public const float Small = 28f;
    public const float Tiny = 22f;

    /// <summary>Touch-sized button height and the depth of its raised lip.</summary>
    public const float ButtonHeight = 120f;
    public const float ButtonLip = 10f;
    public const int PanelRadius = 32;
    public const int ButtonRadius = 24;
}

/// <summary>The looks of a raised button: face colour and the darker lip under it.</summary>
public readonly record struct ButtonStyle(Color Face, Color Lip, Color Label)
{
    public static readonly ButtonStyle Primary = new(UiTheme.Orange, UiTheme.OrangeDark, UiTheme.Text);
    public static readonly ButtonStyle Secondary = new(UiTheme.Teal, UiTheme.TealDark, UiTheme.Text);
    public static readonly ButtonStyle Gold = new(UiTheme.Gold, UiTheme.GoldDark, UiTheme.TextDark);
    public static readonly ButtonStyle Success = new(UiTheme.Green, UiTheme.GreenDark, UiTheme.Text);
    public static readonly ButtonStyle Danger = new(UiTheme.Red, UiTheme.RedDark, UiTheme.Text);
}
