using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Content;
using Furlong.Game.Menus;
using Furlong.Game.Widgets;

namespace Furlong.Game.Tutorial.Spotlight;

/// <summary>How the player is asked to press the control in the hole.</summary>
public enum GuidedPress { Tap, Hold }

/// <summary>
/// The lesson and guide overlay on its own canvas above the scene's screens: a dark shade with a clear
/// hole around one control, a blinking frame round the hole, a bobbing hand pointing at it and a hint
/// in the chosen language. The shade takes every press outside the hole, so only that control can be
/// pressed. The overlay follows the control each frame and shows only while a finger could press it:
/// covered by a dialogue or an ad it steps aside, and once the control is gone (hidden, disabled) it
/// reports <see cref="Lost"/> and clears, so it never holds the player.
/// </summary>
public sealed class Spotlight : Behaviour
{
    public const string ObjectName = "TutorialSpotlight";

    /// <summary>Canvas units of clear space around the control.</summary>
    public const float Margin = 16f;

    private const float HandSize = 130f, HintWidth = 900f, HintHeight = 130f, SkipWidth = 240f, Gap = 14f, BlinksPerSecond = 1.6f;

    /// <summary>The shown part; the behaviour stays on the canvas so it keeps watching.</summary>
    public SceneObject Layer = null!;

    /// <summary>Shade pieces above, below, left and right of the hole.</summary>
    public readonly RectTransform[] Shade = new RectTransform[4];

    /// <summary>The frame's four edges (top, bottom, left, right).</summary>
    public readonly Image[] Frame = new Image[4];

    /// <summary>The hand's holder (placed here) and the hand itself (turned to point up or down).</summary>
    public RectTransform Hand = null!;
    public Transform HandPicture = null!;
    public PointerBob HandBob = null!;

    public RectTransform HintPanel = null!;
    public Localtizationtext HintText = null!;

    /// <summary>Called once when the control the overlay points at is gone.</summary>
    public Action? Lost;

    /// <summary>The skip button beside the hint, shown for a guide that may be skipped.</summary>
    public RectTransform Skip = null!;
    private Action? _skip;

    /// <summary>Real seconds a control may take to come on screen after <see cref="Point"/> (a screen opening) before it counts as gone.</summary>
    public const double AppearWithin = 2.0;

    private float _blink;
    private double _appearBy;
    private bool _shown;

    /// <summary>The control pointed at, while a lesson or guide step is on.</summary>
    public SceneObject? Target { get; private set; }

    public GuidedPress Press { get; private set; }

    /// <summary>The hint's text key.</summary>
    public string? HintKey { get; private set; }

    /// <summary>The shade, hole and hand are on screen.</summary>
    public bool Showing => Layer.ActiveSelf;

    /// <summary>Points at <paramref name="target"/> with hint <paramref name="hintKey"/>; shows as soon as a finger could press it.</summary>
    /// <param name="skip">What the skip button does; no skip button without it.</param>
    public void Point(SceneObject target, string hintKey, GuidedPress press = GuidedPress.Tap, Action? lost = null, Action? skip = null)
    {
        Target = target;
        _skip = skip;
        Skip.Owner.SetActive(skip != null);
        Press = press;
        HintKey = hintKey;
        Lost = lost;
        HintText.language.Clear();
        HintText.language.AddRange(TranslationTable.Shared[hintKey]);
        HintText.Show();
        _blink = 0f;
        _shown = false;
        _appearBy = Runtime.Time.RealtimeSinceStartup + AppearWithin;
        Follow();
    }

    /// <summary>Points at nothing: the overlay goes.</summary>
    public void Clear()
    {
        Target = null;
        HintKey = null;
        Lost = null;
        _skip = null;
        Layer.SetActive(false);
    }

    /// <summary>The skip button: the overlay goes and the guide is told.</summary>
    public void SkipGuide()
    {
        var skip = _skip;
        Clear();
        skip?.Invoke();
    }

    protected override void Awake() => Runtime.Services.Publish(this);

    protected override void OnDestroy() => Runtime.Services.Clear(this);

    /// <summary>The live overlay of <paramref name="runtime"/>'s scene, if it has one.</summary>
    public static Spotlight? Live(Runtime runtime) => runtime.Services.Live<Spotlight>();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (Target == null) return;
        switch (GuidedControl.StateOf(Runtime, Target))
        {
            case GuidedState.Gone when !_shown && Runtime.Time.RealtimeSinceStartup < _appearBy:
                Layer.SetActive(false);
                return;
            case GuidedState.Gone:
                var lost = Lost;
                Clear();
                lost?.Invoke();
                return;
            case GuidedState.Covered:
                Layer.SetActive(false);
                return;
        }
        Layer.SetActive(true);
        _shown = true;
        _blink += Time.UnscaledDeltaTime;
        Place(RectTransform.Of(Target).ScreenRect);
    }

    private void Place(UiRect control)
    {
        var root = RectTransform.Of(Owner).Canvas!.RootRect();
        float k = root.Scale.X;
        var area = root.Rect;
        float m = Margin * k;
        var hole = new UiRect(control.X - m, control.Y - m, control.Width + 2 * m, control.Height + 2 * m).Intersect(area);

        Put(Shade[0], new UiRect(area.X, area.Y, area.Width, hole.Y - area.Y), area, k);
        Put(Shade[1], new UiRect(area.X, hole.Bottom, area.Width, area.Bottom - hole.Bottom), area, k);
        Put(Shade[2], new UiRect(area.X, hole.Y, hole.X - area.X, hole.Height), area, k);
        Put(Shade[3], new UiRect(hole.Right, hole.Y, area.Right - hole.Right, hole.Height), area, k);

        float edge = 6f * k;
        Put(RectTransform.Of(Frame[0].Owner), new UiRect(hole.X, hole.Y, hole.Width, edge), area, k);
        Put(RectTransform.Of(Frame[1].Owner), new UiRect(hole.X, hole.Bottom - edge, hole.Width, edge), area, k);
        Put(RectTransform.Of(Frame[2].Owner), new UiRect(hole.X, hole.Y, edge, hole.Height), area, k);
        Put(RectTransform.Of(Frame[3].Owner), new UiRect(hole.Right - edge, hole.Y, edge, hole.Height), area, k);
        float alpha = 0.55f + 0.45f * MathF.Cos(_blink * BlinksPerSecond * MathF.Tau);
        for (int i = 0; i < Frame.Length; i++) Frame[i].Color = Frame[i].Color.WithAlpha(alpha);

        // Hand and hint go toward the screen's middle: above a control in the lower half, below one in the upper.
        bool above = hole.Center.Y > area.Center.Y;
        float hand = HandSize * k, gap = Gap * k;
        float handY = above ? hole.Y - gap - hand : hole.Bottom + gap;
        Put(Hand, new UiRect(hole.Center.X - hand / 2f, handY, hand, hand), area, k);
        HandPicture.LocalRotation = above ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI) : Quaternion.Identity;
        HandBob.Toward = above ? new Vector2(0f, -1f) : new Vector2(0f, 1f);

        // The hint, with the skip button at its right where there is one.
        float w = HintWidth * k, h = HintHeight * k, skip = _skip != null ? SkipWidth * k + gap : 0f;
        float x = Math.Clamp(hole.Center.X - w / 2f, area.X + gap, MathF.Max(area.X + gap, area.Right - gap - w - skip));
        float y = above ? handY - gap - h : handY + hand + gap;
        y = Math.Clamp(y, area.Y + gap, MathF.Max(area.Y + gap, area.Bottom - gap - h));
        Put(HintPanel, new UiRect(x, y, w, h), area, k);
        if (_skip != null) Put(Skip, new UiRect(x + w + gap, y, SkipWidth * k, h), area, k);
    }

    /// <summary>Places <paramref name="rt"/> over window pixels <paramref name="px"/> (nothing when empty).</summary>
    private static void Put(RectTransform rt, UiRect px, UiRect area, float k)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
        rt.Pivot = new Vector2(0f, 1f);
        rt.AnchoredPosition = new Vector2((px.X - area.X) / k, -(px.Y - area.Y) / k);
        rt.SizeDelta = new Vector2(MathF.Max(0f, px.Width) / k, MathF.Max(0f, px.Height) / k);
    }
}
