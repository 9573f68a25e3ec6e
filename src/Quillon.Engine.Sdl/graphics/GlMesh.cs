/*
 * Holds a mesh's vertices and indices on the graphics card and draws ranges of them as triangles.
 * The constructor records the layout of a vertex in the vertex array, Write fills the buffers, and
 * Draw or DrawInstanced then needs little more than to bind the array. The attribute locations are
 * a contract with the shaders: 0 to 3 for the vertex, 4 to 7 for an instance's matrix.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quillon.Engine.Sdl;

/// <summary>An OpenGL vertex array with its two buffers.</summary>
internal sealed unsafe class GlMesh : IDeviceMesh
{
    private readonly GL gl;
    private readonly uint array;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;

    // Made for the first draw of many instances: the placements, one matrix to an instance.
    private uint instanceBuffer;
    /// <summary>
    /// The hint for the next Write: static the first time, then stream.
    /// </summary>
    private BufferUsageARB usage = BufferUsageARB.StaticDraw;

    public GlMesh(GL gl)
    {
        this.gl = gl;
        (array, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The vertex array remembers this binding, so later binding the array is enough to reach
        // the indices. The ArrayBuffer binding is not part of it; each attribute notes the buffer
        // bound when it is described, which is why Describe comes after.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        Describe(0, nameof(Vertex.Position), 3, GLEnum.Float);
        Describe(1, nameof(Vertex.Normal), 3, GLEnum.Float);
        Describe(2, nameof(Vertex.Uv), 2, GLEnum.Float);
        Describe(3, nameof(Vertex.Color), 4, GLEnum.UnsignedByte);
    }

    /// <summary>
    /// Replaces the whole contents, so the counts may differ from the last time.
    /// </summary>
    public void Write(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        // Must come before the indices are written, as the ElementArrayBuffer target means that of
        // the bound array.
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);

        // What is written twice will be written again.
        usage = BufferUsageARB.StreamDraw;
    }

    public void Draw(int firstIndex, int indexCount)
    {
        gl.BindVertexArray(array);
        // OpenGL wants the start in bytes: index 6 lies at byte 24.
        gl.DrawElements(
            PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
    }

    public void DrawInstanced(int firstIndex, int indexCount, ReadOnlySpan<Matrix4x4> placements)
    {
        gl.BindVertexArray(array);
        // Zero is no buffer's name, so it means that none has been made yet. The array must be
        // bound by now, for it records the attributes.
        if (instanceBuffer == 0)
        {
            DescribeInstances();
        }

        // Bound for every draw, since Write and other meshes move this binding.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, placements, BufferUsageARB.StreamDraw);
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)indexCount,
            DrawElementsType.UnsignedInt,
            (void*)(firstIndex * sizeof(int)),
            (uint)placements.Length);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
        if (instanceBuffer != 0)
        {
            gl.DeleteBuffer(instanceBuffer);
        }
    }

    // A matrix takes four attributes, one for each 16 bytes: a row of Matrix4x4 is a column of the shader's mat4, as for
    // a uniform. Programs without these inputs ignore them.
    private void DescribeInstances()
    {
        instanceBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (uint column = 0; column < 4; column++)
        {
            gl.EnableVertexAttribArray(4 + column);
            // The stride is a whole matrix of 64 bytes; column 2 starts at byte 32 and goes to
            // location 6.
            gl.VertexAttribPointer(4 + column, 4, GLEnum.Float, false, (uint)sizeof(Matrix4x4), (void*)(column * 16));
            // Steps once per instance instead of once per vertex.
            gl.VertexAttribDivisor(4 + column, 1);
        }
    }

    private void Describe(uint location, string field, int components, GLEnum type)
    {
        gl.EnableVertexAttribArray(location);
        // Stride and offset are taken from the Vertex struct, so moving a field needs no change
        // here, but changing its type does. Types other than float are normalized: a colour byte
        // of 255 reaches the shader as 1.0.
        gl.VertexAttribPointer(
            location, components, type, type != GLEnum.Float, (uint)sizeof(Vertex), (void*)Marshal.OffsetOf<Vertex>(field));
    }
}
