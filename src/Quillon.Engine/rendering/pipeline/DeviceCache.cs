/*
 * Maps engine textures, geometry and shader variants to their device counterparts, made or
 * refreshed when a draw asks for them. TextureOf and MeshOf stamp their entry with the current
 * frame; EndFrame advances that counter and drops entries that are destroyed or long unused.
 * Creating or freeing anything restarts a countdown, after which EndFrame asks the device once to
 * release freed memory. Programs have no such age and stay until Dispose.
 */
using System.Runtime.InteropServices;

namespace Quillon.Engine;

/// <summary>Keeps the device's copies of textures, geometry and shaders up to date, and frees those no longer drawn.</summary>
internal sealed class DeviceCache(IGraphicsDevice device) : IDisposable
{
    private const int FramesKeptUnused = 600;

    // Frames in which the device makes and frees nothing, after which the memory freed since is given back.
    private const int FramesToSettle = 30;

    private readonly Dictionary<Texture, Entry<IDeviceTexture>> textures = [];
    private readonly Dictionary<Geometry, Entry<IDeviceMesh>> meshes = [];
    /// <summary>
    /// A null value records a variant that failed to compile.
    /// </summary>
    private readonly Dictionary<(ShaderPass, ShaderFeatures, int), ShaderProgram?> programs = [];
    private int frame;
    private int lastChange;
    private bool isSettled = true;

    public IDeviceTexture TextureOf(Texture texture)
    {
        // The entry is changed in place through a reference into the dictionary, so nothing may be
        // added to textures while it is in use.
        ref Entry<IDeviceTexture> entry = ref CollectionsMarshal.GetValueRefOrAddDefault(textures, texture, out _);
        entry.LastUse = frame;
        // A first use or a change of size gets a new copy, which is empty; marking all rows of a
        // Texture2D as changed makes the block below fill it.
        if (entry.Resource is not { } copy || (copy.Width, copy.Height) != (texture.Width, texture.Height))
        {
            entry.Resource?.Dispose();
            entry.Resource = copy = device.CreateTexture(texture.Width, texture.Height, texture.Format, texture.HasMips);
            NoteChange();
            (texture as Texture2D)?.ChangedRows = (0, texture.Height);
        }

        // ChangedRows is half open, and its default (0, 0) means nothing to send. With (10, 12)
        // and a stride of 256, Pixels[2560..3072] is written as 2 rows from row 10.
        if (texture is Texture2D { ChangedRows: var (first, end) } picture && first < end)
        {
            copy.Write(first, end - first, picture.Pixels[(first * picture.Stride)..(end * picture.Stride)]);
            picture.ChangedRows = default;
            if (picture.HasMips)
            {
                MipChain.Write(picture, copy);
            }
        }

        return copy;
    }

    public IDeviceMesh MeshOf(Geometry geometry)
    {
        ref Entry<IDeviceMesh> entry = ref CollectionsMarshal.GetValueRefOrAddDefault(meshes, geometry, out bool known);
        entry.LastUse = frame;
        if (entry.Resource is null)
        {
            entry.Resource = device.CreateMesh();
            NoteChange();
        }

        // A new entry starts at version 0, which the geometry may also have, so the version alone
        // would not prompt the first write.
        if (!known || entry.Version != geometry.Version)
        {
            entry.Resource.Write(geometry.VertexSpan, CollectionsMarshal.AsSpan(geometry.Indices));
            entry.Version = geometry.Version;
        }

        return entry.Resource;
    }

    /// <summary>A variant of a pass; null, with one logged error, when it does not compile.</summary>
    public ShaderProgram? ProgramOf(Shader shader, ShaderPass pass, ShaderFeatures features, int keywords)
    {
        // Features the pass does not know are dropped before the lookup, so that requests
        // differing only in those share one program.
        features &= pass.Features;
        // A stored null is found here as well, which keeps a broken variant from being compiled
        // and logged again at each draw.
        if (programs.TryGetValue((pass, features, keywords), out ShaderProgram? program))
        {
            return program;
        }

        NoteChange();
        // Only InvalidDataException counts as a failed compile; program is then still null and is
        // stored as such below. Other exceptions reach the caller with nothing stored.
        try
        {
            (string vertex, string fragment) = shader.Compose(pass, features, keywords);
            program = new ShaderProgram(device.CreateProgram(vertex, fragment));
        }
        catch (InvalidDataException error)
        {
            string name = shader.Key == "" ? shader.Name : shader.Key;
            Log.Error($"{name}: pass {shader.Passes.IndexOf(pass)} does not compile: {error.Message}", shader);
        }

        return programs[(pass, features, keywords)] = program;
    }

    public void EndFrame()
    {
        frame++;
        foreach ((Texture texture, Entry<IDeviceTexture> entry) in textures)
        {
            // A target's pixels exist nowhere else, so it stays until it is destroyed.
            if (texture is RenderTarget target ? !(target.Owner ?? target).Exists() : !texture.Exists() || IsStale(entry))
            {
                entry.Resource?.Dispose();
                // Removing from a Dictionary while enumerating it is allowed in .NET; adding is
                // not.
                textures.Remove(texture);
                NoteChange();
            }
        }

        foreach ((Geometry geometry, Entry<IDeviceMesh> entry) in meshes)
        {
            // Geometry is judged by disuse alone. If it is drawn again later, MeshOf builds a new
            // mesh.
            if (IsStale(entry))
            {
                entry.Resource?.Dispose();
                meshes.Remove(geometry);
                NoteChange();
            }
        }

        // Once, after a load or a scene's first frames, and never in steady frames.
        if (!isSettled && frame - lastChange > FramesToSettle)
        {
            isSettled = true;
            device.ReleaseFreedMemory();
        }
    }

    public void Dispose()
    {
        IDisposable?[] resources =
        [
            .. textures.Values.Select(entry => entry.Resource),
            .. meshes.Values.Select(entry => entry.Resource),
            .. programs.Values.Select(program => program?.Linked),
        ];
        Array.ForEach(resources, resource => resource?.Dispose());
    }

    /// <summary>
    /// With the last change in frame 100, the memory is given back when the counter reaches 131.
    /// </summary>
    private void NoteChange() => (lastChange, isSettled) = (frame, false);

    /// <summary>
    /// Something last used in frame 10 is kept through 610 and goes at 611.
    /// </summary>
    private bool IsStale<T>(in Entry<T> entry) => frame - entry.LastUse > FramesKeptUnused;

    private struct Entry<T>
    {
        public T? Resource;
        public int Version;
        public int LastUse;
    }
}
