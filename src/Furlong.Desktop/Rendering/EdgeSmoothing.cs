using System.Text;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Anti-aliasing a software rasteriser can afford: the scene is drawn into a texture of its own
/// (<see cref="BeginScene"/>), then into the frame by a full-screen pass that finds each pixel's edge
/// from the brightness of its corners and blends along it (pixels without contrast are left as they
/// are). It costs a handful of texture reads per pixel, where 4× multisampling multiplies the
/// rasterising of every triangle. Drawing from the scene's texture instead of copying the frame
/// matters: a copy makes the submitting thread wait until every triangle is rasterised, a draw
/// from a finished target is queued behind it. Runs in raw GL between MonoGame's draws and puts
/// back every piece of GL state it touches, since MonoGame keeps its own record of that state. The
/// interface is drawn after it, so text stays sharp.
/// </summary>
internal sealed unsafe class EdgeSmoothing : IDisposable
{
    private const string VertexSource = """
        #version 130
        void main() {
            // One triangle covering the screen, from the vertex number alone.
            vec2 p = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    // Reads a pixel and its four neighbours. Where their brightness varies little the pixel stays;
    // otherwise it is blended towards the neighbour across the edge (the side whose brightness
    // differs more), the more the pixel stands out from its neighbours' average: a stair step's
    // corner pixel takes up to half of the other side, a pixel inside a straight edge keeps its own.
    private const string FragmentSource = """
        #version 130
        uniform sampler2D frame;
        uniform ivec2 last;
        out vec4 color;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        vec3 at(ivec2 p) { return texelFetch(frame, clamp(p, ivec2(0), last), 0).rgb; }
        void main() {
            ivec2 p = ivec2(gl_FragCoord.xy);
            vec3 c = at(p), n = at(p + ivec2(0, 1)), s = at(p - ivec2(0, 1)), e = at(p + ivec2(1, 0)), w = at(p - ivec2(1, 0));
            float lc = luma(c), ln = luma(n), ls = luma(s), le = luma(e), lw = luma(w);
            float lo = min(lc, min(min(ln, ls), min(le, lw)));
            float hi = max(lc, max(max(ln, ls), max(le, lw)));
            float range = hi - lo;
            if (range < max(0.05, hi * 0.125)) { color = vec4(c, 1.0); return; }
            bool across = abs(ln + ls - 2.0 * lc) >= abs(le + lw - 2.0 * lc);
            vec3 other = across ? (abs(ln - lc) >= abs(ls - lc) ? n : s) : (abs(le - lc) >= abs(lw - lc) ? e : w);
            float k = clamp(abs((ln + ls + le + lw) * 0.25 - lc) / range, 0.0, 1.0);
            k = k * k * (3.0 - 2.0 * k);
            color = vec4(mix(c, other, k * 0.5), 1.0);
        }
        """;

    private static readonly int[] Switches = [GlCalls.DepthTest, GlCalls.Blend, GlCalls.CullFace, GlCalls.ScissorTest, GlCalls.StencilTest];

    private readonly GlCalls _gl;
    private readonly int _program, _frameUniform, _lastUniform;
    private readonly bool[] _attribEnabled;
    private readonly bool[] _switchOn = new bool[Switches.Length];
    private int _texture, _framebuffer, _depthStencil, _width, _height, _frame;
    private bool _complete;

    private EdgeSmoothing(GlCalls gl, int program)
    {
        _gl = gl;
        _program = program;
        _frameUniform = Uniform("frame");
        _lastUniform = Uniform("last");
        _attribEnabled = new bool[Math.Clamp(gl.GetInteger(GlCalls.MaxVertexAttribs), 1, 32)];
    }

    /// <summary>The pass, or null where its shaders do not build (the frame then stays as drawn).</summary>
    public static EdgeSmoothing? Create(GlCalls gl)
    {
        int vs = Compile(gl, GlCalls.VertexShader, VertexSource), fs = Compile(gl, GlCalls.FragmentShader, FragmentSource);
        int program = 0;
        if (vs != 0 && fs != 0)
        {
            program = gl.CreateProgram();
            gl.AttachShader(program, vs);
            gl.AttachShader(program, fs);
            gl.LinkProgram(program);
            int linked;
            gl.GetProgramiv(program, GlCalls.LinkStatus, &linked);
            if (linked == 0) { gl.DeleteProgram(program); program = 0; }
        }
        if (vs != 0) gl.DeleteShader(vs);
        if (fs != 0) gl.DeleteShader(fs);
        return program != 0 ? new EdgeSmoothing(gl, program) : null;
    }

    /// <summary>
    /// Binds the scene's own target, <paramref name="width"/> × <paramref name="height"/>, in place of
    /// the frame's; false (the frame's stays bound) where the driver cannot draw into it.
    /// </summary>
    public bool BeginScene(int width, int height)
    {
        var gl = _gl;
        EnsureTarget(width, height);
        if (!_complete) return false;
        _frame = gl.GetInteger(GlCalls.DrawFramebufferBinding);
        gl.BindFramebuffer(GlCalls.Framebuffer, _framebuffer);
        return true;
    }

    /// <summary>Binds the frame's target again and draws the scene into it with its edges smoothed.</summary>
    public void Apply(int width, int height)
    {
        var gl = _gl;
        gl.BindFramebuffer(GlCalls.Framebuffer, _frame);
        int program = gl.GetInteger(GlCalls.CurrentProgram);
        int unit = gl.GetInteger(GlCalls.ActiveTexture) - 0x84C0;
        int texture = gl.GetInteger(GlCalls.TextureBinding2D);
        int sampler = gl.GetInteger(GlCalls.SamplerBinding);
        for (int i = 0; i < Switches.Length; i++)
        {
            _switchOn[i] = gl.IsEnabled(Switches[i]) != 0;
            if (_switchOn[i]) gl.Disable(Switches[i]);
        }
        for (int i = 0; i < _attribEnabled.Length; i++)
        {
            int on;
            gl.GetVertexAttribiv(i, GlCalls.VertexAttribArrayEnabled, &on);
            _attribEnabled[i] = on != 0;
            if (on != 0) gl.DisableVertexAttribArray(i);
        }
        if (sampler != 0) gl.BindSampler(unit, 0);

        gl.BindTexture(GlCalls.Texture2D, _texture);
        gl.UseProgram(_program);
        gl.Uniform1i(_frameUniform, unit);
        gl.Uniform2i(_lastUniform, width - 1, height - 1);
        gl.DrawArrays(GlCalls.Triangles, 0, 3);

        gl.UseProgram(program);
        gl.BindTexture(GlCalls.Texture2D, texture);
        if (sampler != 0) gl.BindSampler(unit, sampler);
        for (int i = 0; i < _attribEnabled.Length; i++)
            if (_attribEnabled[i]) gl.EnableVertexAttribArray(i);
        for (int i = 0; i < Switches.Length; i++)
            if (_switchOn[i]) gl.Enable(Switches[i]);
    }

    private void EnsureTarget(int width, int height)
    {
        if (_texture != 0 && width == _width && height == _height) return;
        var gl = _gl;
        int id;
        if (_texture == 0)
        {
            gl.GenTextures(1, &id);
            _texture = id;
            gl.GenRenderbuffers(1, &id);
            _depthStencil = id;
            gl.GenFramebuffers(1, &id);
            _framebuffer = id;
        }
        int texture = gl.GetInteger(GlCalls.TextureBinding2D);
        int framebuffer = gl.GetInteger(GlCalls.DrawFramebufferBinding);
        gl.BindTexture(GlCalls.Texture2D, _texture);
        gl.TexImage2D(GlCalls.Texture2D, 0, GlCalls.Rgba8, width, height, 0, GlCalls.Rgba, GlCalls.UnsignedByte, null);
        gl.TexParameteri(GlCalls.Texture2D, GlCalls.TextureMinFilter, GlCalls.Linear);
        gl.TexParameteri(GlCalls.Texture2D, GlCalls.TextureMagFilter, GlCalls.Linear);
        gl.TexParameteri(GlCalls.Texture2D, GlCalls.TextureWrapS, GlCalls.ClampToEdge);
        gl.TexParameteri(GlCalls.Texture2D, GlCalls.TextureWrapT, GlCalls.ClampToEdge);
        gl.BindTexture(GlCalls.Texture2D, texture);
        gl.BindRenderbuffer(GlCalls.Renderbuffer, _depthStencil);
        gl.RenderbufferStorage(GlCalls.Renderbuffer, GlCalls.Depth24Stencil8, width, height);
        gl.BindRenderbuffer(GlCalls.Renderbuffer, 0);
        gl.BindFramebuffer(GlCalls.Framebuffer, _framebuffer);
        gl.FramebufferTexture2D(GlCalls.Framebuffer, GlCalls.ColorAttachment0, GlCalls.Texture2D, _texture, 0);
        gl.FramebufferRenderbuffer(GlCalls.Framebuffer, GlCalls.DepthStencilAttachment, GlCalls.Renderbuffer, _depthStencil);
        _complete = gl.CheckFramebufferStatus(GlCalls.Framebuffer) == GlCalls.FramebufferComplete;
        gl.BindFramebuffer(GlCalls.Framebuffer, framebuffer);
        _width = width;
        _height = height;
    }

    private int Uniform(string name)
    {
        var bytes = Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* b = bytes) return _gl.GetUniformLocation(_program, b);
    }

    private static int Compile(GlCalls gl, int kind, string source)
    {
        int shader = gl.CreateShader(kind);
        if (shader == 0) return 0;
        var bytes = Encoding.ASCII.GetBytes(source + "\0");
        fixed (byte* b = bytes)
        {
            byte* p = b;
            gl.ShaderSource(shader, 1, &p, null);
        }
        gl.CompileShader(shader);
        int ok;
        gl.GetShaderiv(shader, GlCalls.CompileStatus, &ok);
        if (ok != 0) return shader;
        gl.DeleteShader(shader);
        return 0;
    }

    public void Dispose()
    {
        if (_texture != 0)
        {
            int id = _framebuffer;
            _gl.DeleteFramebuffers(1, &id);
            id = _depthStencil;
            _gl.DeleteRenderbuffers(1, &id);
            id = _texture;
            _gl.DeleteTextures(1, &id);
            _texture = 0;
        }
        _gl.DeleteProgram(_program);
    }
}
