using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus;

/// <summary>
/// An animated menu picture: it grows, drifts along its own x and y axes and, while
/// <see cref="startFading"/> is set, fades at 0.35 alpha per second. Enabling starts it afresh
/// (full size, opaque, from where it stands); disabling puts it back where it started.
/// </summary>
public sealed class mainmenuAnimation : Behaviour
{
    private const float FadePerSecond = 0.35f;

    public bool scaleanimation;
    public bool xTransformAnimate;
    public bool yTransformAnimate;
    public bool up = true;
    public bool right = true;
    public float scaleAnimateSpeed = 1.5f;
    public float xAnimateSpeed = 1.5f;
    public float YAnimateSpeed = 1.5f;
    public float localscalevalue;
    public float alphavalue;
    public Vector3 startingposition;
    public bool startFading;
    public Image? img;

    protected override void Start()
    {
        startingposition = Transform.LocalPosition;
        img = GetComponent<Image>();
    }

    protected override void OnEnable()
    {
        localscalevalue = 1f;
        startingposition = Transform.LocalPosition;
        img ??= GetComponent<Image>();
        if (img != null) img.Color = Color.White;
        alphavalue = 1f;
    }

    protected override void OnDisable()
    {
        Transform.LocalPosition = startingposition;
        if (img != null) img.Color = Color.White;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (scaleanimation)
        {
            localscalevalue += dt * scaleAnimateSpeed;
            Transform.LocalScale = new Vector3(localscalevalue, localscalevalue, 0f);
        }
        if (xTransformAnimate) Transform.Translate(Vector3.UnitX * (xAnimateSpeed * dt * (right ? 1f : -1f)));
        if (yTransformAnimate) Transform.Translate(Vector3.UnitY * (YAnimateSpeed * dt * (up ? 1f : -1f)));
        if (startFading)
        {
            alphavalue -= FadePerSecond * dt;
            if (img != null) img.Color = img.Color.WithAlpha(alphavalue);
        }
    }
}
