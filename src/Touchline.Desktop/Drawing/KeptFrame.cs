using System.Numerics;
using Raylib_cs;

namespace Touchline.Desktop.Drawing;

/// <summary>
/// The window's picture kept in a texture between frames, so a frame draws again only what changed and then shows
/// the whole picture with one copy. Needs an open window.
/// </summary>
internal sealed class KeptFrame : IDisposable
{
    // A bare texel fetch: the copy is the one pass over every pixel a shown frame pays for, and raylib's own
    // shader multiplies each texel by two colours on the way.
    private const string CopySource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    private RenderTexture2D target;
    private Shader copy;
    private bool copyTried;

    public int Width => target.Texture.Width;

    public int Height => target.Texture.Height;

    /// <summary>Gives the kept picture the size; false when it had another (or none), so nothing of it is kept.</summary>
    public unsafe bool Fit(int width, int height)
    {
        if (target.Id != 0 && Width == width && Height == height) return true;
        Unload();
        // Colour only: raylib's own render texture carries a depth buffer as large, which 2D drawing never reads.
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer)) throw new InvalidOperationException("The window's picture cannot be kept in a texture.");
        target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        return false;
    }

    public void BeginDrawing() => Raylib.BeginTextureMode(target);

    public void EndDrawing() => Raylib.EndTextureMode();

    /// <summary>Copies the picture as it is into the current target, blending off so every channel is carried over.</summary>
    public void Show()
    {
        LoadCopy();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (copy.Id != 0) Raylib.BeginShaderMode(copy);
        // Render textures lie upside down.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        if (copy.Id != 0) Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The kept picture's pixels, top row first.</summary>
    public Image Read()
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    /// <summary>The copying shader where the GL compiles it; else raylib's own draws the copy.</summary>
    private void LoadCopy()
    {
        if (copyTried) return;
        copyTried = true;
        var loaded = Raylib.LoadShaderFromMemory(null, CopySource);
        if (Raylib.IsShaderValid(loaded) && loaded.Id != Rlgl.GetShaderIdDefault()) copy = loaded;
    }

    public void Dispose()
    {
        Unload();
        if (copy.Id != 0) Raylib.UnloadShader(copy);
        copy = default;
    }

    private void Unload()
    {
        if (target.Id == 0) return;
        Rlgl.UnloadFramebuffer(target.Id);
        Rlgl.UnloadTexture(target.Texture.Id);
        target = default;
    }
}
