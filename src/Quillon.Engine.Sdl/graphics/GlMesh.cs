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
    private BufferUsageARB usage = BufferUsageARB.StaticDraw;

    public GlMesh(GL gl)
    {
        this.gl = gl;
        (array, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        Describe(0, nameof(Vertex.Position), 3, GLEnum.Float);
        Describe(1, nameof(Vertex.Normal), 3, GLEnum.Float);
        Describe(2, nameof(Vertex.Uv), 2, GLEnum.Float);
        Describe(3, nameof(Vertex.Color), 4, GLEnum.UnsignedByte);
    }

    public void Write(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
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
        gl.DrawElements(
            PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    private void Describe(uint location, string field, int components, GLEnum type)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(
            location, components, type, type != GLEnum.Float, (uint)sizeof(Vertex), (void*)Marshal.OffsetOf<Vertex>(field));
    }
}
