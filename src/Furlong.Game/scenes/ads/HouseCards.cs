using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Ads.Network;
using Furlong.Game.Ads.Screen;
using Furlong.Game.Art;
using Furlong.Game.Content;
using Furlong.Game.Progress;
using Furlong.Game.Scenes.Splash;

namespace Furlong.Game.Scenes.Ads;

/// <summary>
/// The house ads' cards, from the game's own art: the emblem field for a mode, the field at dusk for a
/// horse of the stable, a country's flag for its tracks; texts in the player's language.
/// </summary>
public sealed class HouseCards(Runtime runtime, GameContent content) : IHouseCards
{
    private static readonly string[] Modes = { "ads.promo.expert", "ads.promo.multiplayer", "ads.promo.career" };

    // Painted for the first card that shows them, not at start.
    private readonly Lazy<Sprite> _day = new(() => SplashArt.EmblemField(evening: false));
    private readonly Lazy<Sprite> _dusk = new(() => SplashArt.EmblemField(evening: true));
    private readonly Dictionary<int, Sprite> _flags = new();

    public HouseCard For(HousePromotion promotion)
    {
        int language = new SettingsSection(runtime.Prefs).Language;
        string Text(string key) => content.Translations.Text(key, language);
        switch (promotion.Kind)
        {
            case PromotionKind.Horse:
                var horse = content.Horses.Horses[(promotion.Index + 1) % content.Horses.Count];
                return new HouseCard(_dusk.Value, horse.Name.ToUpperInvariant(), Text("ads.promo.horseLine"));
            case PromotionKind.Track:
                int country = promotion.Index % content.Countries.Countries.Count;
                return new HouseCard(Flag(country), content.Countries.Countries[country].Name.ToUpperInvariant(), Text("ads.promo.trackLine"));
            default:
                return new HouseCard(_day.Value, Text(Modes[promotion.Index % Modes.Length]), Text("ads.promo.modeLine"));
        }
    }

    private Sprite Flag(int country)
    {
        if (!_flags.TryGetValue(country, out var sprite)) _flags[country] = sprite = new Sprite($"flag {country}", FlagTextures.Create(country));
        return sprite;
    }
}
