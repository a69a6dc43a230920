using Furlong.Engine;
using Furlong.Engine.Prefs;
using Furlong.Engine.UI;
using Furlong.Game.Tests.Menus;

namespace Furlong.Game.Tests.Career;

/// <summary>The main menu with a save prepared before it starts, and presses on the menu's buttons by name.</summary>
internal static class CareerFixture
{
    /// <summary>A menu started on a store holding <paramref name="keys"/> (ints), past its first run and its first second.</summary>
    public static MenuFixture Menu(bool withServices = false, params (string Key, int Value)[] keys)
    {
        var store = new MemoryPreferences();
        foreach (var (key, value) in keys) store.SetInt(key, value);
        var f = new MenuFixture(store, withServices: withServices);
        f.RunSeconds(1.1f);
        if (f.Shown(f.Menu.Shell.CountryPanel)) f.Press("OpenMainMenu");
        return f;
    }

    /// <summary>Presses the button of that name as its click would run (it must be active and interactable).</summary>
    public static void Press(this MenuFixture f, string name)
    {
        var obj = f.Runtime.FindObject(name) ?? throw new InvalidOperationException($"no object '{name}'");
        Assert.True(obj.GetComponent<Button>()!.Click(), $"'{name}' could not be pressed");
    }

    /// <summary>Presses the visible, pressable button of that name, as a player's finger finds it among objects sharing the name.</summary>
    public static void PressShown(this MenuFixture f, string name)
    {
        var button = f.Runtime.FindAll<Button>().FirstOrDefault(b => b.Owner.Name == name && f.Visible(b.Owner) && b.Interactable)
            ?? throw new InvalidOperationException($"no visible, pressable '{name}'");
        button.Click();
    }

    /// <summary>From the main screen to the beginner countries, as a player presses through.</summary>
    public static void OpenCountries(this MenuFixture f)
    {
        f.Press("OpenGameSelection");
        f.Press("GameSelectionBtn(0)");
        f.Press("StartBeginnerMode");
        f.RunSeconds(1.05f);
    }

    /// <summary>Into a country's level list and past the carousel's first choice.</summary>
    public static void OpenLevels(this MenuFixture f, int country = 0)
    {
        f.OpenCountries();
        f.Press($"setEnviornmentNo({country})");
        f.RunSeconds(0.2f);
    }

    public static bool Shown(this MenuFixture f, SceneObject? obj) => obj != null && obj.ActiveInHierarchy;
}
