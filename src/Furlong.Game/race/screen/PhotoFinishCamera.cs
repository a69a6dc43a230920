using Furlong.Engine;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.Screen;

/// <summary>
/// The photo-finish camera: a lens beside the course on the line, looking across it, whose picture is
/// built column by column. From the moment the leader is <see cref="StartBefore"/> m from the line until
/// the second horse is a moment past it, each frame the renderer draws the lens's narrow slit
/// (<see cref="SlitColumns"/> wide, <see cref="PrintHeight"/> high, as wide as the field moved that
/// frame) and hands it to <see cref="WriteSlit"/>, which appends it to <see cref="Print"/>: what
/// crossed the line first stands furthest left. Without a renderer (headless) nothing is written.
/// </summary>
public sealed class PhotoFinishCamera : Behaviour
{
    public const int PrintWidth = 480, PrintHeight = 150, MaxSlit = 48;

    /// <summary>The first two within this many seconds make a photo finish.</summary>
    public const float Close = 0.2f;

    /// <summary>Metres of height the lens takes in at the middle of the course.</summary>
    public const float Coverage = 3.4f;

    public const float StartBefore = 6f, RunOn = 0.35f;
    private const uint Opaque = 0xFF000000u;

    public GameplayManager? Race;
    public Camera? Lens;

    /// <summary>From the lens to the middle of the course, metres.</summary>
    public float Distance = 12f;

    /// <summary>The course runs toward the slit's right: its columns are appended right to left.</summary>
    public bool Flip;

    public TextureData Print { get; } = new("photo finish print", PrintWidth, PrintHeight);

    /// <summary>Columns of <see cref="Print"/> written so far.</summary>
    public int Written { get; private set; }

    /// <summary>The renderer should draw the slit this frame.</summary>
    public bool Recording { get; private set; }

    public int SlitColumns { get; private set; } = 1;

    /// <summary>The leader's speed when recording began, metres a second (for the margin in lengths).</summary>
    public float WinnerSpeed { get; private set; }

    private bool _done;

    /// <summary>The first two crossed within <see cref="Close"/> seconds of each other.</summary>
    public bool IsPhoto => Gap is >= 0f and <= Close;

    /// <summary>Seconds between the first two across the line, or −1 before both have crossed.</summary>
    public float Gap
    {
        get
        {
            if (Race == null || Race.Progress.Count < 2) return -1f;
            var progress = Race.Progress;
            float first = progress.FinishTime(progress.InPlace(1)), second = progress.FinishTime(progress.InPlace(2));
            return first >= 0f && second >= 0f ? second - first : -1f;
        }
    }

    protected override void Awake() => Runtime.Services.Set(this);
    protected override void OnDestroy() => Runtime.Services.Clear(this);

    /// <summary>The live photo-finish camera of <paramref name="runtime"/>, if any.</summary>
    public static PhotoFinishCamera? Live(Runtime runtime) => runtime.Services.Live<PhotoFinishCamera>();

    protected override void LateUpdate()
    {
        if (_done || Race == null || Lens == null) return;
        var progress = Race.Progress;
        if (!progress.Measured || progress.Count == 0) return;
        int leader = progress.InPlace(1);
        if (!Recording)
        {
            if (progress.Metres(leader) < progress.Length - StartBefore) return;
            Recording = true;
            WinnerSpeed = progress.Speed(leader);
            Lens.FieldOfView = 2f * MathF.Atan(Coverage / 2f / Distance) * MathUtil.Rad2Deg;
        }
        float second = progress.Count >= 2 ? progress.FinishTime(progress.InPlace(2)) : progress.FinishTime(leader);
        if (Written >= PrintWidth || (second >= 0f && progress.Clock >= second + RunOn))
        {
            Recording = false;
            _done = true;
            return;
        }
        float moved = MathF.Max(progress.Speed(leader), 1f) * Time.DeltaTime;
        SlitColumns = Math.Clamp((int)MathF.Round(PrintHeight * moved / Coverage), 1, MaxSlit);
    }

    /// <summary>Appends the slit just drawn: <paramref name="pixels"/> rows of <paramref name="width"/> packed RGBA, top row first.</summary>
    public void WriteSlit(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var print = Print.Pixels;
        int rows = Math.Min(height, PrintHeight);
        for (int c = 0; c < width && Written < PrintWidth; c++, Written++)
        {
            int column = Flip ? width - 1 - c : c;
            for (int y = 0; y < rows; y++) print[y * PrintWidth + Written] = pixels[y * width + column] | Opaque;
        }
        Print.MarkChanged();
    }
}
