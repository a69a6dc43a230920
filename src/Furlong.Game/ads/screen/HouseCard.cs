using Furlong.Engine.UI;
using Furlong.Game.Ads.Network;

namespace Furlong.Game.Ads.Screen;

/// <summary>The parts a house ad is drawn with: a picture, a headline and a line, per promotion.</summary>
public sealed record HouseCard(Sprite? Picture, string Headline, string Line);

/// <summary>Draws a promotion: its picture, headline and line into the given parts.</summary>
public sealed class HouseCardView
{
    public Image? Picture;
    public Text? Headline;
    public Text? Line;

    public void Draw(HouseCard card)
    {
        if (Picture != null) Picture.Sprite = card.Picture;
        if (Headline != null) Headline.Value = card.Headline;
        if (Line != null) Line.Value = card.Line;
    }
}

/// <summary>The cards of every promotion, made once by the ads' builder from the game's own art.</summary>
public interface IHouseCards
{
    HouseCard For(HousePromotion promotion);
}
