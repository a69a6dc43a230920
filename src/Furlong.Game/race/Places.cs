using Furlong.Engine.UI;

namespace Furlong.Game.Race;

/// <summary>The order across the line as the results board shows it: one row per finisher, the player's marked "you".</summary>
public sealed class Places(BoardScreen board, RaceField field, FieldProgress progress)
{
    /// <summary>The next board row to fill.</summary>
    public int NextRow;

    /// <summary>Takes the horse's time and fills the next row with the horse's lane number, rider name and colour.</summary>
    public void Record(PlayerScript horse)
    {
        progress.Finished(field.Horses.IndexOf(horse));
        int row = NextRow;
        if (row >= board.Rows.Count) return;
        var (rider, number, you) = board.Rows[row];
        rider.Owner.SetActive(true);
        int lane = field.LaneOf(horse);
        number.SetNumber(lane + 1);
        if (lane >= 0 && lane < field.Riders.Length)
        {
            var entry = field.Riders[lane];
            if (rider.NameText != null) rider.NameText.Value = entry.Name;
            if (rider.colorImage != null && entry.Colour < field.SilksColours.Count) rider.colorImage.Color = field.SilksColours[entry.Colour];
        }
        if (horse == field.Player) you.SetActive(true);
        NextRow++;
    }
}
