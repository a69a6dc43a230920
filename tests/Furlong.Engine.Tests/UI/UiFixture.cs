using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

/// <summary>
/// A runtime with one canvas on a 1920×1080 screen (one pixel per unit), helpers to place controls by
/// their pixel rectangle, and a finger that presses, moves and lifts between frames.
/// </summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Test = new TestRuntime();
        Runtime.Device.ScreenWidth = width;
        Runtime.Device.ScreenHeight = height;
        Runtime.Device.SafeArea = (0, 0, width, height);
        Canvas = Runtime.CreateObject("Canvas").AddComponent<Canvas>();
    }

    public TestRuntime Test { get; }
    public Runtime Runtime => Test.Runtime;
    public Canvas Canvas { get; }

    /// <summary>An object under <paramref name="parent"/> covering the pixel rectangle (x, y, w, h) of a 1920×1080 screen.</summary>
    public SceneObject Box(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var o = (parent ?? Canvas.Owner).CreateChild(name);
        var rt = RectTransform.Of(o);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0f, 1f);
        rt.SizeDelta = new Vector2(w, h);
        var parentRect = parent == null ? new UiRect(0, 0, 1920, 1080) : RectTransform.Of(parent).ScreenRect;
        rt.AnchoredPosition = new Vector2(x - parentRect.X, -(y - parentRect.Y));
        return o;
    }

    public Image Image(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var img = Box(name, x, y, w, h, parent).AddComponent<Image>();
        img.Color = Color.White;
        return img;
    }

    /// <summary>A button whose clicks are counted in <paramref name="clicks"/> under its name.</summary>
    public Button Button(string name, float x, float y, float w, float h, List<string>? clicks = null, SceneObject? parent = null)
    {
        var img = Image(name, x, y, w, h, parent);
        var b = img.Owner.AddComponent<Button>();
        if (clicks != null) b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    public void Frame(int n = 1) => Test.Frames(n);

    public void Down(float x, float y) { Runtime.Input.SetPointer(new Vector2(x, y), true); Frame(); }
    public void MoveTo(float x, float y) { Runtime.Input.SetPointer(new Vector2(x, y), true); Frame(); }
    public void Up() { Runtime.Input.SetPointer(Runtime.Input.PointerPosition, false); Frame(); }

    public void Tap(float x, float y)
    {
        Down(x, y);
        Up();
    }

    public void Dispose() => Test.Dispose();
}
