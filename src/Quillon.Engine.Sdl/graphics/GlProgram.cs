/*
 * Builds a program from the source of a vertex and a fragment shader and lists its uniforms for
 * the engine. The constructor compiles both stages, links them, then asks OpenGL which uniforms
 * are in use and gives the samplers their slots. An error in a shader surfaces as an
 * InvalidDataException, with the driver's log or the name of the uniform at fault. GlDevice later
 * uses the handle and the locations found here.
 */
using Silk.NET.OpenGL;

namespace Quillon.Engine.Sdl;

/// <summary>A linked OpenGL program, whose samplers each own a texture slot.</summary>
internal sealed class GlProgram : IDeviceProgram
{
    private readonly GL gl;

    public GlProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        Handle = gl.CreateProgram();
        try
        {
            Attach(ShaderType.VertexShader, vertexSource);
            Attach(ShaderType.FragmentShader, fragmentSource);
            gl.LinkProgram(Handle);
            if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            {
                throw new InvalidDataException(gl.GetProgramInfoLog(Handle).Trim());
            }

            Uniforms = FindUniforms();
        }
        catch (InvalidDataException)
        {
            // The caller gets no object when a constructor throws, so the program has to be
            // deleted here.
            Dispose();
            throw;
        }
    }

    public uint Handle { get; }

    public IReadOnlyList<Uniform> Uniforms { get; }

    public void Dispose() => gl.DeleteProgram(Handle);

    /// <summary>
    /// Other types, such as int or mat3, make the whole program fail, as the engine has no way to
    /// set them.
    /// </summary>
    private static UniformKind KindOf(UniformType type, string name) => type switch
    {
        UniformType.Float => UniformKind.Float,
        UniformType.FloatVec2 => UniformKind.Vector2,
        UniformType.FloatVec3 => UniformKind.Vector3,
        UniformType.FloatVec4 => UniformKind.Vector4,
        UniformType.FloatMat4 => UniformKind.Matrix,
        UniformType.Sampler2D or UniformType.Sampler2DShadow => UniformKind.Texture,
        _ => throw new InvalidDataException($"the uniform {name} must be a float, vec2, vec3, vec4, mat4 or sampler2D"),
    };

    private void Attach(ShaderType type, string source)
    {
        uint stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        gl.AttachShader(Handle, stage);

        // Only marks it: it goes with the program.
        gl.DeleteShader(stage);
        // The stage can still be asked, although marked as deleted, because it is attached to the
        // program.
        if (gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidDataException(gl.GetShaderInfoLog(stage).Trim());
        }
    }

    /// <summary>
    /// Lists the uniforms that the linked program uses; those the driver has optimized away are
    /// missing.
    /// </summary>
    private List<Uniform> FindUniforms()
    {
        List<Uniform> uniforms = [];
        List<int> samplers = [];
        for (uint i = 0; i < gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            string name = gl.GetActiveUniform(Handle, i, out _, out UniformType type);
            // OpenGL reports an array by its first element: "lights[0]" is listed as "lights",
            // while the location is looked up by the full name.
            var uniform = new Uniform(name.Split('[')[0], KindOf(type, name), gl.GetUniformLocation(Handle, name));
            if (uniform.Kind == UniformKind.Texture)
            {
                samplers.Add(uniform.Location);
                // A texture's Location is its slot from here on, counted from 0 in the order
                // found. The true location stays in the samplers list for the loop below.
                uniform = uniform with { Location = samplers.Count - 1 };
            }

            uniforms.Add(uniform);
        }

        // Uniform1 writes to the program in use, so this one takes that place for a moment.
        uint current = (uint)gl.GetInteger(GLEnum.CurrentProgram);
        gl.UseProgram(Handle);
        for (int slot = 0; slot < samplers.Count; slot++)
        {
            gl.Uniform1(samplers[slot], slot);
        }

        // The earlier program may have been deleted meanwhile, and using a name that is no program
        // is an error.
        gl.UseProgram(gl.IsProgram(current) ? current : 0);
        return uniforms;
    }
}
