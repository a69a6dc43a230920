using System.Text;
using Furlong.Engine.UI;

namespace Furlong.Game.Race;

/// <summary>
/// The order across the line as the results board shows it: one row per finisher with the rider's
/// avatar, colour and name, the horse's number, its time and its gap to the winner, the player's marked
/// "you". Rows below the finishers show the horses still running, in their order on the course, with the
/// gap they are heading for.
/// </summary>
public sealed class Places(BoardScreen board, RaceField field, FieldProgress progress)
{
    /// <summary>The next board row to fill.</summary>
    public int NextRow;

    /// <summary>The avatar of the player's rider (the saved board picture).</summary>
    public int PlayerAvatar;

    private readonly StringBuilder _line = new(16);
    private float _winnerTime = -1f;

    /// <summary>Takes the horse's time and fills the next row with the horse's lane number, rider, time and gap.</summary>
    public void Record(PlayerScript horse)
    {
        int index = field.Horses.IndexOf(horse);
        progress.Finished(index);
        int row = NextRow;
        if (row >= board.Rows.Count) return;
        float time = index >= 0 ? progress.FinishTime(index) : -1f;
        if (_winnerTime < 0f) _winnerTime = time;
        Fill(row, field.LaneOf(horse), time, time - _winnerTime);
        NextRow++;
    }

    /// <summary>
    /// The rows under the finishers: each running horse in its place on the course, its time to come and
    /// gap to the winner estimated from its pace; a horse never shows a smaller gap than the one ahead of it.
    /// </summary>
    public void ShowRunning()
    {
        if (_winnerTime < 0f) return;
        int row = NextRow;
        float ahead = 0f;
        for (int place = 1; place <= progress.Count && row < board.Rows.Count; place++)
        {
            int lane = progress.InPlace(place);
            if (progress.FinishTime(lane) >= 0f) continue;
            float toGo = MathF.Max(0f, progress.Length - progress.Metres(lane)) / MathF.Max(progress.Speed(lane), 1f);
            ahead = MathF.Max(ahead, progress.Clock + toGo - _winnerTime);
            Fill(row++, lane, -1f, ahead);
        }
    }

    private void Fill(int row, int lane, float time, float gap)
    {
        var (rider, number, you, avatar, timeText, gapText) = board.Rows[row];
        rider.Owner.SetActive(true);
        number.SetNumber(lane + 1);
        if (lane >= 0 && lane < field.Riders.Length)
        {
            var entry = field.Riders[lane];
            if (rider.NameText != null) rider.NameText.Value = entry.Name;
            if (rider.colorImage != null && entry.Colour < field.SilksColours.Count) rider.colorImage.Color = field.SilksColours[entry.Colour];
            if (board.Avatars.Count > 0) avatar.Sprite = board.Avatars[Avatar(lane, entry) % board.Avatars.Count];
        }
        bool player = lane == field.PlayerLane;
        you.SetActive(player);
        _line.Clear();
        if (time >= 0f) RaceTimes.AppendClock(_line, time, 2);
        else _line.Append('-');
        timeText.SetText(_line);
        _line.Clear();
        if (row > 0) RaceTimes.AppendGap(_line, gap);
        gapText.SetText(_line);
        gapText.Owner.SetActive(row > 0);
    }

    /// <summary>The player's own picture; each opponent one drawn from its lane and colour, the same all race.</summary>
    private int Avatar(int lane, LaneRider rider) => lane == field.PlayerLane ? PlayerAvatar : lane * 3 + rider.Colour + 1;
}
