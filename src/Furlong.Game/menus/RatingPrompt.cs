using Furlong.Engine;
using Furlong.Engine.Platform;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus;

/// <summary>
/// The rating prompt: five stars to pick and a close button. Picking stars thanks the player and closes
/// shortly after; four or five stars also open the game's store page (a setting, http or https only)
/// when there is a network.
/// </summary>
public sealed class RatingPrompt : Behaviour
{
    private const float CloseAfterThanks = 1.5f;
    private const int StoreStars = 4;
    private readonly Action _close;

    public RatingPrompt() => _close = Close;

    public SceneObject? Panel { get; set; }
    public List<Image> Stars { get; } = new();
    public Text? Message { get; set; }

    /// <summary>Looks up a translated text in the player's language; the scene gives it.</summary>
    public Func<string, string> Translated { get; set; } = key => key;
    /// <summary>The store page a good rating opens; anything but an absolute http or https address opens nothing.</summary>
    public string StoreAddress { get; set; } = "";
    public Color StarOn { get; set; } = Color.Yellow;
    public Color StarOff { get; set; } = Color.Gray;

    /// <summary>The stars picked last, 0 before any.</summary>
    public int Rating { get; private set; }

    public bool IsShowing => Panel is { ActiveSelf: true };

    public void Show()
    {
        Rating = 0;
        PaintStars(0);
        if (Message != null) Message.Value = Translated("rating.ask");
        Panel?.SetActive(true);
    }

    public void RateStars(int stars)
    {
        if (!IsShowing || Rating > 0) return;
        Rating = Math.Clamp(stars, 1, Stars.Count);
        PaintStars(Rating);
        if (Message != null) Message.Value = Translated("rating.thanks");
        Schedule(_close, CloseAfterThanks);
        if (Rating >= StoreStars && Runtime.Device.NetworkReachable && UrlOpener.TryParseWebAddress(StoreAddress, out _))
            Runtime.Device.Urls.Open(StoreAddress);
    }

    public void CloseRatePrompt() => Close();

    private void Close()
    {
        CancelScheduled(_close);
        Panel?.SetActive(false);
    }

    private void PaintStars(int lit)
    {
        for (int i = 0; i < Stars.Count; i++) Stars[i].Color = i < lit ? StarOn : StarOff;
    }
}
