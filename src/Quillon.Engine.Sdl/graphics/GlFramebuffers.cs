/*
 * Hands out framebuffer objects by their attachments, creating one when a combination is first
 * asked for and returning the same one from then on. GlDevice asks for draw targets and copies,
 * GlTexture for reading pixels. A texture has to be forgotten when it is disposed, so that no
 * entry outlives it.
 */
using Silk.NET.OpenGL;

namespace Quillon.Engine.Sdl;

/// <summary>Keeps one framebuffer object for each combination of textures that is drawn to or read.</summary>
internal sealed class GlFramebuffers(GL gl)
{
    private readonly Dictionary<(GlTexture? Color, GlTexture? Depth, int Mip), uint> known = [];

    /// <summary>The framebuffer with these attachments; making it leaves the bindings as they were.</summary>
    public uint For(GlTexture? color, GlTexture? depth, int mip)
    {
        if (known.TryGetValue((color, depth, mip), out uint framebuffer))
        {
            return framebuffer;
        }

        // The new framebuffer must be bound to both targets to be set up, so both bindings are
        // saved and put back.
        uint drawing = (uint)gl.GetInteger(GLEnum.DrawFramebufferBinding);
        uint reading = (uint)gl.GetInteger(GLEnum.ReadFramebufferBinding);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, color?.Handle ?? 0, mip);
        // The mip level applies to the colour texture; depth is attached at its full size.
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, depth?.Handle ?? 0, 0);
        // A framebuffer that names a colour buffer it does not have is incomplete. The setting
        // belongs to the framebuffer, so once is enough.
        if (color is null)
        {
            gl.DrawBuffer(GLEnum.None);
            gl.ReadBuffer(GLEnum.None);
        }

        gl.BindFramebuffer(GLEnum.DrawFramebuffer, drawing);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, reading);
        return known[(color, depth, mip)] = framebuffer;
    }

    public void Forget(GlTexture texture)
    {
        // One texture can be in several entries, by mip or by partner. Removing from a Dictionary
        // while going through it is allowed, unlike adding.
        foreach ((var attachments, uint framebuffer) in known)
        {
            if (attachments.Color == texture || attachments.Depth == texture)
            {
                gl.DeleteFramebuffer(framebuffer);
                known.Remove(attachments);
            }
        }
    }
}
