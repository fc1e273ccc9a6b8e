using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A view's still picture on the GPU: a colour and a depth texture the size of the window. It is drawn like the
/// view itself and laid down by copying both, texel for texel, at the start of later frames, so whatever is drawn
/// after it is depth-tested against the objects in it exactly as if they had been drawn again.
/// </summary>
internal sealed unsafe class BackdropPicture : IDisposable
{
    private const string CopyVertex = """
        #version 330
        void main()
        {
            // One triangle that covers the whole window.
            vec2 corner = vec2(float((gl_VertexID & 1) << 2) - 1.0, float((gl_VertexID & 2) << 1) - 1.0);
            gl_Position = vec4(corner, 0.0, 1.0);
        }
        """;

    private const string CopyFragment = """
        #version 330
        uniform sampler2D colour;
        uniform sampler2D depth;
        out vec4 finalColor;
        void main()
        {
            ivec2 texel = ivec2(gl_FragCoord.xy);
            finalColor = texelFetch(colour, texel, 0);
            gl_FragDepth = texelFetch(depth, texel, 0).r;
        }
        """;

    private RenderTexture2D _target;
    private uint _copy;
    private uint _vertexArray;
    private bool _attached;
    private bool _failed;

    /// <summary>
    /// Starts drawing into the picture, cleared to <paramref name="background"/>; false (and nothing bound) when
    /// the GL cannot give a depth texture to draw into, in which case it never will.
    /// </summary>
    public bool Begin(int width, int height, RColor background)
    {
        if (_failed || !Ensure(width, height))
            return false;
        RenderTargets.Begin(_target);
        Raylib_cs.Raylib.ClearBackground(background);
        return true;
    }

    public void End() => RenderTargets.End();

    /// <summary>Copies the picture's colour and depth over the whole of the current target.</summary>
    public void Lay()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(_copy);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(_target.Depth.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_target.Texture.Id);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        Release();
        if (_copy != 0)
            Rlgl.UnloadShaderProgram(_copy);
        if (_vertexArray != 0)
            Rlgl.UnloadVertexArray(_vertexArray);
        _copy = 0;
        _vertexArray = 0;
    }

    private bool Ensure(int width, int height)
    {
        if (_copy == 0 && !LoadCopy())
            return Fail();
        if (_target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height)
            return true;
        Release();
        var fbo = Rlgl.LoadFramebuffer();
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var depth = Rlgl.LoadTextureDepth(width, height, false);
        _target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1 },
        };
        if (fbo == 0 || colour == 0 || depth == 0)
            return Fail();
        Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        _attached = true;
        return Rlgl.FramebufferComplete(fbo) || Fail();
    }

    private bool LoadCopy()
    {
        _copy = ShaderCode.Load(CopyVertex, CopyFragment);
        if (_copy == 0)
            return false;
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableShader(_copy);
        Sampler("colour", 0);
        Sampler("depth", 1);
        Rlgl.DisableShader();
        return _vertexArray != 0;
    }

    private void Sampler(string name, int slot)
    {
        Rlgl.SetUniform(ShaderCode.Location(_copy, name), &slot, (int)ShaderUniformDataType.Int, 1);
    }

    private bool Fail()
    {
        _failed = true;
        Release();
        return false;
    }

    private void Release()
    {
        // Unloading the render texture frees its colour texture and whatever depth is attached to it.
        if (_attached)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(_target);
        }
        else
        {
            if (_target.Id != 0)
                Rlgl.UnloadFramebuffer(_target.Id);
            if (_target.Texture.Id != 0)
                Rlgl.UnloadTexture(_target.Texture.Id);
            if (_target.Depth.Id != 0)
                Rlgl.UnloadTexture(_target.Depth.Id);
        }

        _target = default;
        _attached = false;
    }
}
