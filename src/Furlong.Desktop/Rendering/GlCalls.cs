/*
 * Loads OpenGL functions at run time into unmanaged function pointers, held as fields next to the
 * enum values their calls take. Load opens the system library, asks its GLX lookup function for
 * each address, falls back to the library's own exports, and hands out an object only when each
 * lookup gave an address. The fields are then called like static functions, with no marshalling,
 * so callers supply raw pointers and keep managed memory pinned during a call. As with OpenGL
 * generally, the calls act on the context current on the calling thread. GetInteger wraps the
 * state query for single values.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// The few OpenGL entry points the renderer calls itself, beside MonoGame, looked up from the desktop
/// GL library the window's context came from. <see cref="Load"/> returns null where one is missing.
/// </summary>
internal sealed unsafe class GlCalls
{
    /// <summary>
    /// Rgba names the layout of pixels passed in, while Rgba8 is a sized storage format for the
    /// texture itself; TexImage2D takes one of each.
    /// </summary>
    public const int Texture2D = 0x0DE1, Rgba = 0x1908, Rgba8 = 0x8058, UnsignedByte = 0x1401, Triangles = 0x0004;
    public const int TextureMinFilter = 0x2801, TextureMagFilter = 0x2800, TextureWrapS = 0x2802, TextureWrapT = 0x2803;
    public const int Linear = 0x2601, ClampToEdge = 0x812F;
    public const int VertexShader = 0x8B31, FragmentShader = 0x8B30, CompileStatus = 0x8B81, LinkStatus = 0x8B82;
    /// <summary>
    /// These are names to query, not values to set. ActiveTexture yields an enum rather than an
    /// index: with unit 3 active the answer is 0x84C3, that is 0x84C0 plus 3.
    /// </summary>
    public const int CurrentProgram = 0x8B8D, ActiveTexture = 0x84E0, TextureBinding2D = 0x8069, SamplerBinding = 0x8919;
    /// <summary>
    /// MaxVertexAttribs is a global query, but VertexAttribArrayEnabled is asked per attribute
    /// index through GetVertexAttribiv.
    /// </summary>
    public const int MaxVertexAttribs = 0x8869, VertexAttribArrayEnabled = 0x8622;
    public const int Framebuffer = 0x8D40, Renderbuffer = 0x8D41, DrawFramebufferBinding = 0x8CA6, ColorAttachment0 = 0x8CE0;
    public const int DepthStencilAttachment = 0x821A, Depth24Stencil8 = 0x88F0, FramebufferComplete = 0x8CD5;
    /// <summary>
    /// Capabilities for Enable, Disable and IsEnabled.
    /// </summary>
    public const int DepthTest = 0x0B71, Blend = 0x0BE2, CullFace = 0x0B44, ScissorTest = 0x0C11, StencilTest = 0x0B90;

    /// <summary>
    /// OpenGL's enums, object names and sizes are all 32 bits wide here, so int stands for each of
    /// them. A signature has to match the native one exactly, since nothing checks it at run time.
    /// </summary>
    public delegate* unmanaged<void> Flush;
    public delegate* unmanaged<int, int*, void> GetIntegerv;
    /// <summary>
    /// The native boolean is one byte, so the result is compared with 0 rather than used as a bool.
    /// </summary>
    public delegate* unmanaged<int, byte> IsEnabled;
    public delegate* unmanaged<int, void> Enable, Disable;
    public delegate* unmanaged<int, int*, void> GenTextures, DeleteTextures;
    public delegate* unmanaged<int, int, void> BindTexture;
    public delegate* unmanaged<int, int, int, void> TexParameteri;
    /// <summary>
    /// The order is target, level, storage format, width, height, border, pixel format, pixel type,
    /// data. Null data allocates the texture and leaves its contents undefined.
    /// </summary>
    public delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D;
    public delegate* unmanaged<int, int, int, void> DrawArrays;
    public delegate* unmanaged<int, int> CreateShader;
    /// <summary>
    /// Takes a count, that many string pointers and their lengths; a null length array means each
    /// string ends in a zero byte.
    /// </summary>
    public delegate* unmanaged<int, int, byte**, int*, void> ShaderSource;
    public delegate* unmanaged<int, void> CompileShader, DeleteShader, LinkProgram, UseProgram, DeleteProgram;
    public delegate* unmanaged<int, int, int*, void> GetShaderiv, GetProgramiv;
    public delegate* unmanaged<int> CreateProgram;
    public delegate* unmanaged<int, int, void> AttachShader;
    /// <summary>
    /// The name must be zero-terminated ASCII; the result is -1 when the program has no such active
    /// uniform.
    /// </summary>
    public delegate* unmanaged<int, byte*, int> GetUniformLocation;
    public delegate* unmanaged<int, int, void> Uniform1i;
    public delegate* unmanaged<int, int, int, void> Uniform2i;
    public delegate* unmanaged<int, int, int*, void> GetVertexAttribiv;
    public delegate* unmanaged<int, void> EnableVertexAttribArray, DisableVertexAttribArray;
    /// <summary>
    /// The first argument is a plain unit index from 0, unlike the enum the ActiveTexture query
    /// returns.
    /// </summary>
    public delegate* unmanaged<int, int, void> BindSampler;
    /// <summary>
    /// The count comes first, and the pointer must have room for that many names.
    /// </summary>
    public delegate* unmanaged<int, int*, void> GenFramebuffers, DeleteFramebuffers, GenRenderbuffers, DeleteRenderbuffers;
    public delegate* unmanaged<int, int, void> BindFramebuffer, BindRenderbuffer;
    public delegate* unmanaged<int, int, int, int, int, void> FramebufferTexture2D;
    public delegate* unmanaged<int, int, int, int, void> RenderbufferStorage, FramebufferRenderbuffer;
    public delegate* unmanaged<int, int> CheckFramebufferStatus;

    private GlCalls() { }

    public static GlCalls? Load()
    {
        // The handle is not freed, because the stored addresses are only valid while the library
        // stays loaded.
        if (!NativeLibrary.TryLoad("libGL.so.1", out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "glXGetProcAddressARB", out var lookupAddress)) return null;
        var lookup = (delegate* unmanaged<byte*, nint>)lookupAddress;
        var gl = new GlCalls();
        bool ok = true;
        nint Get(string name)
        {
            // GetBytes adds no terminator, and the native lookup reads up to a zero byte:
            // "glFlush" becomes 8 bytes.
            var bytes = Encoding.ASCII.GetBytes(name + "\0");
            nint p;
            fixed (byte* b = bytes) p = lookup(b);
            // A failure only clears the flag, so the remaining lookups still run and the result is
            // decided once at the end.
            if (p == 0 && !NativeLibrary.TryGetExport(library, name, out p)) ok = false;
            return p;
        }
        // The name, the cast and the field's type must agree, and the compiler can't check the
        // name against them. A new field needs its own line here, or it stays null and calling it
        // crashes; that entry point then also becomes a condition for Load to succeed.
        gl.Flush = (delegate* unmanaged<void>)Get("glFlush");
        gl.GetIntegerv = (delegate* unmanaged<int, int*, void>)Get("glGetIntegerv");
        gl.IsEnabled = (delegate* unmanaged<int, byte>)Get("glIsEnabled");
        gl.Enable = (delegate* unmanaged<int, void>)Get("glEnable");
        gl.Disable = (delegate* unmanaged<int, void>)Get("glDisable");
        gl.GenTextures = (delegate* unmanaged<int, int*, void>)Get("glGenTextures");
        gl.DeleteTextures = (delegate* unmanaged<int, int*, void>)Get("glDeleteTextures");
        gl.BindTexture = (delegate* unmanaged<int, int, void>)Get("glBindTexture");
        gl.TexParameteri = (delegate* unmanaged<int, int, int, void>)Get("glTexParameteri");
        gl.TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Get("glTexImage2D");
        gl.DrawArrays = (delegate* unmanaged<int, int, int, void>)Get("glDrawArrays");
        gl.CreateShader = (delegate* unmanaged<int, int>)Get("glCreateShader");
        gl.ShaderSource = (delegate* unmanaged<int, int, byte**, int*, void>)Get("glShaderSource");
        gl.CompileShader = (delegate* unmanaged<int, void>)Get("glCompileShader");
        gl.DeleteShader = (delegate* unmanaged<int, void>)Get("glDeleteShader");
        gl.GetShaderiv = (delegate* unmanaged<int, int, int*, void>)Get("glGetShaderiv");
        gl.CreateProgram = (delegate* unmanaged<int>)Get("glCreateProgram");
        gl.AttachShader = (delegate* unmanaged<int, int, void>)Get("glAttachShader");
        gl.LinkProgram = (delegate* unmanaged<int, void>)Get("glLinkProgram");
        gl.GetProgramiv = (delegate* unmanaged<int, int, int*, void>)Get("glGetProgramiv");
        gl.UseProgram = (delegate* unmanaged<int, void>)Get("glUseProgram");
        gl.DeleteProgram = (delegate* unmanaged<int, void>)Get("glDeleteProgram");
        gl.GetUniformLocation = (delegate* unmanaged<int, byte*, int>)Get("glGetUniformLocation");
        gl.Uniform1i = (delegate* unmanaged<int, int, void>)Get("glUniform1i");
        gl.Uniform2i = (delegate* unmanaged<int, int, int, void>)Get("glUniform2i");
        gl.GetVertexAttribiv = (delegate* unmanaged<int, int, int*, void>)Get("glGetVertexAttribiv");
        gl.EnableVertexAttribArray = (delegate* unmanaged<int, void>)Get("glEnableVertexAttribArray");
        gl.DisableVertexAttribArray = (delegate* unmanaged<int, void>)Get("glDisableVertexAttribArray");
        gl.BindSampler = (delegate* unmanaged<int, int, void>)Get("glBindSampler");
        gl.GenFramebuffers = (delegate* unmanaged<int, int*, void>)Get("glGenFramebuffers");
        gl.DeleteFramebuffers = (delegate* unmanaged<int, int*, void>)Get("glDeleteFramebuffers");
        gl.GenRenderbuffers = (delegate* unmanaged<int, int*, void>)Get("glGenRenderbuffers");
        gl.DeleteRenderbuffers = (delegate* unmanaged<int, int*, void>)Get("glDeleteRenderbuffers");
        gl.BindFramebuffer = (delegate* unmanaged<int, int, void>)Get("glBindFramebuffer");
        gl.BindRenderbuffer = (delegate* unmanaged<int, int, void>)Get("glBindRenderbuffer");
        gl.FramebufferTexture2D = (delegate* unmanaged<int, int, int, int, int, void>)Get("glFramebufferTexture2D");
        gl.RenderbufferStorage = (delegate* unmanaged<int, int, int, int, void>)Get("glRenderbufferStorage");
        gl.FramebufferRenderbuffer = (delegate* unmanaged<int, int, int, int, void>)Get("glFramebufferRenderbuffer");
        gl.CheckFramebufferStatus = (delegate* unmanaged<int, int>)Get("glCheckFramebufferStatus");
        return ok ? gl : null;
    }

    public int GetInteger(int name)
    {
        // A local lives on the stack and needs no pinning. It holds one int, so only names with a
        // single value may be asked for; one that returns several, such as the viewport's four,
        // would write past it.
        int value;
        GetIntegerv(name, &value);
        return value;
    }
}
