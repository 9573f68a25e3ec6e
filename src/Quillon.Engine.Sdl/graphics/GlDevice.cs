/*
 * Carries out the engine's drawing commands as OpenGL calls. A caller sets a target, then a state,
 * a program with its uniforms and textures, and draws; the draws go to GlMesh, while
 * GlFramebuffers supplies the framebuffer for the chosen textures. OpenGL keeps all this as global
 * state, so the class remembers the last target and render state: the one to restore what a clear
 * or copy disturbs, the other to skip calls that would change nothing.
 */
using Silk.NET.OpenGL;

namespace Quillon.Engine.Sdl;

/// <summary>The graphics device on an OpenGL 3.3 core context, which must be current on the calling thread.</summary>
internal sealed unsafe class GlDevice : IGraphicsDevice
{
    private readonly GL gl;
    private readonly GlFramebuffers framebuffers;
    /// <summary>
    /// Filtering and wrapping live in sampler objects, shared by all textures that are read in the
    /// same way. Mips is part of the key because the minifying filter depends on it.
    /// </summary>
    private readonly Dictionary<(Sampling, bool Mips), uint> samplers = [];
    /// <summary>
    /// The state last applied, or null when OpenGL's may differ from it.
    /// </summary>
    private RenderState? state;
    /// <summary>
    /// What SetTarget chose last; Clear, Blit and ScissorDraws go back to it.
    /// </summary>
    private (uint Framebuffer, PixelArea Area, PixelArea? Scissor, bool IsWhole) target;

    public GlDevice(GL gl)
    {
        this.gl = gl;
        framebuffers = new GlFramebuffers(gl);
        // Rows come tightly packed. The default alignment of 4 would expect padding after a row
        // of, say, 5 one-byte pixels.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        // Lets a surface drawn again at exactly the same depth pass the test, which the default,
        // Less, would reject.
        gl.DepthFunc(DepthFunction.Lequal);
    }

    public IDeviceTexture CreateTexture(int width, int height, TextureFormat format, bool mips) =>
        new GlTexture(gl, framebuffers, width, height, format, mips);

    public IDeviceMesh CreateMesh() => new GlMesh(gl);

    public IDeviceProgram CreateProgram(string vertexSource, string fragmentSource) =>
        new GlProgram(gl, vertexSource, fragmentSource);

    public void SetTarget(IDeviceTexture? color, IDeviceTexture? depth, int mip, PixelArea area, PixelArea? scissor)
    {
        // Measured against the full-size level: for mip 1 of a 256x256 texture the area 128x128
        // does not count as whole, and Clear then keeps its scissor, with the same pixels cleared.
        bool isWhole = (color ?? depth) is { } texture && area == new PixelArea(0, 0, texture.Width, texture.Height);
        target = (framebuffers.For((GlTexture?)color, (GlTexture?)depth, mip), area, scissor, isWhole);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target.Framebuffer);
        gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        ScissorDraws();
    }

    public void Clear(Color? color, bool depth)
    {
        if (color is { } value)
        {
            gl.ClearColor(value.R, value.G, value.B, value.A);
        }

        // A clear ignores the viewport; without the scissor a software renderer clears much faster.
        Switch(EnableCap.ScissorTest, target.Scissor is not null || !target.IsWhole);
        // With no scissor of its own the clear is held to the target's area, so neighbours in a
        // shared texture, such as an atlas, survive.
        PixelArea cleared = target.Scissor ?? target.Area;
        gl.Scissor(cleared.X, cleared.Y, (uint)cleared.Width, (uint)cleared.Height);
        // The write masks hold for clears too; a last draw that wrote no depth would otherwise
        // leave the old depth in place.
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.Clear((color is null ? 0 : ClearBufferMask.ColorBufferBit) | (depth ? ClearBufferMask.DepthBufferBit : 0));
        ScissorDraws();
        // The masks no longer match the remembered state, so the next SetState must apply
        // everything, even if it brings the same state as before.
        state = null;
    }

    public void SetState(RenderState next)
    {
        if (state == next)
        {
            return;
        }

        state = next;
        SetBlending(next.Blend);
        Switch(EnableCap.CullFace, next.CullsBack);
        // Front faces wind clockwise, the opposite of OpenGL's default, unless the state swaps the
        // sides.
        gl.FrontFace(next.SwapsSides ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        Switch(EnableCap.DepthTest, next.TestsDepth);
        gl.DepthMask(next.WritesDepth);
        gl.ColorMask(next.WritesColor, next.WritesColor, next.WritesColor, next.WritesColor);
        // Takes effect through gl_ClipDistance[0], which the vertex shader has to write while this
        // is on.
        Switch(EnableCap.ClipDistance0, next.Clips);
        Switch(EnableCap.PolygonOffsetFill, next.DepthBias != 0);
        // The first number scales with the slope of the surface, the second is a constant step: a
        // bias of 1 gives 1 and 2.
        gl.PolygonOffset(next.DepthBias, next.DepthBias * 2);
    }

    public void SetProgram(IDeviceProgram program) => gl.UseProgram(((GlProgram)program).Handle);

    /// <summary>
    /// Sends as many components as the uniform's kind has. Matrices and textures match no case
    /// here; they have methods of their own. Uniforms go to the program in use, so SetProgram comes
    /// first.
    /// </summary>
    public void SetUniform(Uniform uniform, Vector4 value)
    {
        switch (uniform.Kind)
        {
            case UniformKind.Float:
                gl.Uniform1(uniform.Location, value.X);
                break;
            case UniformKind.Vector2:
                gl.Uniform2(uniform.Location, value.X, value.Y);
                break;
            case UniformKind.Vector3:
                gl.Uniform3(uniform.Location, value.X, value.Y, value.Z);
                break;
            case UniformKind.Vector4:
                gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W);
                break;
        }
    }

    public void SetUniform(Uniform uniform, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
        {
            // Vector4 is four floats in a row, so the span can go as it is, one vector to an array
            // element.
            gl.Uniform4(uniform.Location, (uint)values.Length, (float*)first);
        }
    }

    public void SetUniform(Uniform uniform, in Matrix4x4 value)
    {
        fixed (float* first = &value.M11)
        {
            // Not transposed: rows in memory are read as columns, so a translation in M41 to M43
            // lands in the last column, where a shader that multiplies matrix by vector expects
            // it.
            gl.UniformMatrix4(uniform.Location, 1, false, first);
        }
    }

    public void SetTexture(Uniform uniform, IDeviceTexture texture, Sampling sampling)
    {
        var own = (GlTexture)texture;
        // For a texture, Location holds the slot that GlProgram assigned, not an OpenGL location,
        // so it serves for both the texture and the sampler.
        own.Bind(uniform.Location);
        gl.BindSampler((uint)uniform.Location, SamplerFor(sampling, own.HasMips));
    }

    public void Draw(IDeviceMesh mesh, int firstIndex, int indexCount) => ((GlMesh)mesh).Draw(firstIndex, indexCount);

    public void DrawInstanced(IDeviceMesh mesh, int firstIndex, int indexCount, ReadOnlySpan<Matrix4x4> placements) =>
        ((GlMesh)mesh).DrawInstanced(firstIndex, indexCount, placements);

    /// <summary>
    /// Works on the full-size level of both textures. The draw target set before is bound again
    /// afterwards.
    /// </summary>
    public void Copy(IDeviceTexture from, PixelArea fromArea, IDeviceTexture to, PixelArea toArea) =>
        Blit(from, fromArea, framebuffers.For((GlTexture)to, null, 0), toArea);

    public void Finish() => gl.Finish();

    public void ReleaseFreedMemory() => CHeap.Trim();

    /// <summary>Stretches a frame over an area of the window's back buffer; the rest of that turns black.</summary>
    public void CopyToWindow(IDeviceTexture frame, PixelArea area, bool coversWindow)
    {
        // The scissor bounds clears as well, and the black has to reach the whole window.
        gl.Disable(EnableCap.ScissorTest);
        if (!coversWindow)
        {
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        Blit(frame, new PixelArea(0, 0, frame.Width, frame.Height), 0, area);
    }

    private void Blit(IDeviceTexture texture, PixelArea from, uint framebuffer, PixelArea to)
    {
        // A copy is not a draw: it takes no scissor.
        gl.Disable(EnableCap.ScissorTest);
        // At equal size nearest copies pixels exactly; linear smooths a frame that is stretched or
        // shrunk.
        bool sameSize = (from.Width, from.Height) == (to.Width, to.Height);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffers.For((GlTexture)texture, null, 0));
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(
            from.X, from.Y, from.X + from.Width, from.Y + from.Height, to.X, to.Y, to.X + to.Width, to.Y + to.Height,
            ClearBufferMask.ColorBufferBit, sameSize ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);

        // The target's textures may have been freed since it was set.
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, gl.IsFramebuffer(target.Framebuffer) ? target.Framebuffer : 0);
        // Brings back the scissor that the copy switched off.
        ScissorDraws();
    }

    // Without a scissor the viewport alone bounds a draw.
    private void ScissorDraws()
    {
        Switch(EnableCap.ScissorTest, target.Scissor is not null);
        if (target.Scissor is { } scissor)
        {
            gl.Scissor(scissor.X, scissor.Y, (uint)scissor.Width, (uint)scissor.Height);
        }
    }

    private void SetBlending(BlendMode blend)
    {
        // Relies on the order of BlendMode: the values up to Cutout draw without blending, and the
        // factors set below then have no effect.
        Switch(EnableCap.Blend, blend > BlendMode.Cutout);
        (GLEnum source, GLEnum destination, GLEnum sourceAlpha, GLEnum destinationAlpha) = blend switch
        {
            BlendMode.Additive => (GLEnum.SrcAlpha, GLEnum.One, GLEnum.Zero, GLEnum.One),
            BlendMode.Multiply => (GLEnum.DstColor, GLEnum.Zero, GLEnum.Zero, GLEnum.One),
            _ => (GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha),
        };
        // Additive and Multiply leave the target's alpha alone. The default builds up coverage:
        // alpha 0.5 over 0.5 gives 0.5 + 0.5 * (1 - 0.5) = 0.75.
        gl.BlendFuncSeparate(source, destination, sourceAlpha, destinationAlpha);
    }

    private uint SamplerFor(Sampling sampling, bool mips)
    {
        if (samplers.TryGetValue((sampling, mips), out uint sampler))
        {
            return sampler;
        }

        GLEnum magnify = sampling.Filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        // Without mips the filter must not name them, or the texture counts as incomplete and
        // reads as black. With them, Point and Bilinear take the nearest level, and the remaining
        // case blends two levels.
        GLEnum minify = !mips ? magnify : sampling.Filter switch
        {
            TextureFilter.Point => GLEnum.NearestMipmapNearest,
            TextureFilter.Bilinear => GLEnum.LinearMipmapNearest,
            _ => GLEnum.LinearMipmapLinear,
        };
        GLEnum wrap = sampling.Wrap == TextureWrap.Clamp ? GLEnum.ClampToEdge : GLEnum.Repeat;
        // Makes a lookup return the result of a depth comparison instead of the depth, as
        // sampler2DShadow needs.
        GLEnum compare = sampling.Compares ? GLEnum.CompareRefToTexture : GLEnum.None;
        sampler = gl.GenSampler();
        gl.SamplerParameter(sampler, GLEnum.TextureMagFilter, (int)magnify);
        gl.SamplerParameter(sampler, GLEnum.TextureMinFilter, (int)minify);
        gl.SamplerParameter(sampler, GLEnum.TextureWrapS, (int)wrap);
        gl.SamplerParameter(sampler, GLEnum.TextureWrapT, (int)wrap);
        gl.SamplerParameter(sampler, GLEnum.TextureCompareMode, (int)compare);
        return samplers[(sampling, mips)] = sampler;
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }
}
