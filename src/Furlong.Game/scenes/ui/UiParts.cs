using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Scenes.Ui;

/// <summary>A panel with a title bar: its root (to show and hide), the area for its contents, the title and the close button.</summary>
public sealed record WindowParts(SceneObject Root, SceneObject Content, Text Title, Button? Close);

/// <summary>The top bar: back button, title and coin counter.</summary>
public sealed record TopBarParts(SceneObject Root, Button Back, Text Title, Text Coins);

/// <summary>A row of tabs, each with its highlight (shown for the selected tab).</summary>
public sealed record TabStripParts(SceneObject Root, IReadOnlyList<Button> Tabs, IReadOnlyList<SceneObject> Highlights)
{
    /// <summary>Shows the highlight of tab <paramref name="index"/> only.</summary>
    public void Select(int index)
    {
        for (int i = 0; i < Highlights.Count; i++) Highlights[i].SetActive(i == index);
    }
}

/// <summary>A scroll view: the scroll rect, the content its items go in, and its scroll bar.</summary>
public sealed record ScrollParts(ScrollRect Scroll, SceneObject Content, Scrollbar Bar);

/// <summary>A modal dialogue: the root (dimmer and panel), the title, the message and its buttons.</summary>
public sealed record DialogParts(SceneObject Root, Text Title, Text Message, Button Confirm, Button? Cancel);

/// <summary>The loading or connecting overlay and its line of text.</summary>
public sealed record OverlayParts(SceneObject Root, Text Line);
