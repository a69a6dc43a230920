using Furlong.Game.Content;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// What the very first menu start writes besides the name and the gift: every horse's catalogue stats
/// with horse 0 selected, the starting equipment of horses 1 to 5, the picture quality the device memory
/// affords (under 2049 MB low, under 3073 MB medium, else high), sound on, and colour 0 for riders 0 to 4.
/// </summary>
public static class FirstRunDefaults
{
    public static void Write(SaveData save, GameContent content, int memoryMb)
    {
        var horses = content.Horses.Horses;
        for (int i = 0; i < horses.Count; i++)
        {
            save.Horses.SetStat(i, HorseStat.Speed, horses[i].Defaultspeed);
            save.Horses.SetStat(i, HorseStat.MaxSpeed, horses[i].MaximumSpeed);
            save.Horses.SetStat(i, HorseStat.Stamina, horses[i].TotalStamina);
            save.Horses.SetStat(i, HorseStat.Power, horses[i].StaminaTime);
            save.Horses.SelectedHorse = 0;
        }
        for (int horse = StartingEquipment.FirstHorse; horse <= StartingEquipment.LastHorse; horse++)
            foreach (var part in UpgradeParts.All)
                save.Horses.SetUpgradeLevel(horse, part, StartingEquipment.Level(horse, part));
        save.Settings.GraphicQuality = Quality(memoryMb);
        save.Settings.Sound = 1;
        for (int j = 0; j < JockeyRoom.FirstRunColours; j++) save.Jockeys.SetColor(j, 0);
    }

    public static int Quality(int memoryMb) => memoryMb < 2049 ? 0 : memoryMb < 3073 ? 1 : 2;
}
