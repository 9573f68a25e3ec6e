/*
 * Turns one glTF animation into an AnimationClip. The public Convert looks up the object path of
 * each channel's target in the node table, and the private one picks a property and a number
 * conversion for it. Channel then flattens the sampler's keys into the Times and Values arrays
 * that ClipChannel samples. The node table must be complete before the call, because a channel
 * whose target is not in it is dropped without a warning.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Gltf = SharpGLTF.Schema2;

namespace Quillon.Engine;

/// <summary>Converts a glTF animation to a clip. It loops when its extras say <c>"loop": true</c>.</summary>
internal static class ClipImporter
{
    public static AnimationClip Convert(Gltf.Animation source, Dictionary<Gltf.Node, ImportedNode> nodes)
    {
        var clip = new AnimationClip
        {
            Name = source.Name ?? $"Clip {source.LogicalIndex}",
            Loop = (source.Extras as JsonObject)?["loop"]?.GetValueKind() == JsonValueKind.True,
        };
        foreach (Gltf.AnimationChannel channel in source.Channels)
        {
            if (channel.TargetNode is { } node && nodes.TryGetValue(node, out ImportedNode? target))
            {
                clip.Channels.AddRange(Convert(channel, target.Path));
            }
        }

        // Check covers rising times, finite numbers and matching counts. AnimationClip would skip
        // such channels anyway, but without telling anyone.
        if (clip.Channels.RemoveAll(channel => channel.Check() is not null) > 0)
        {
            Log.Warning($"The clip {clip.Name} has broken channels, which are left out.");
        }

        return clip;
    }

    /// <summary>
    /// One glTF weights channel holds the weights of all shapes in each key, so it becomes one clip
    /// channel per shape, each picking its own number by index. A key with too few weights gives 0.
    /// </summary>
    private static IEnumerable<ClipChannel> Convert(Gltf.AnimationChannel source, string path) => source.TargetNodePath switch
    {
        Gltf.PropertyPath.translation =>
            [Channel(path, ClipChannel.Position, source.GetTranslationSampler(), v => Numbers(GltfSpace.Mirrored(v)))],
        Gltf.PropertyPath.rotation =>
            [Channel(path, ClipChannel.Rotation, source.GetRotationSampler(), q => Numbers(GltfSpace.Mirrored(q)))],
        Gltf.PropertyPath.scale => [Channel(path, ClipChannel.Scale, source.GetScaleSampler(), Numbers)],
        Gltf.PropertyPath.weights when source.TargetNode.Mesh is { } mesh => MeshImporter.ShapeNamesOf(mesh).Select(
            (shape, i) => Channel(
                path,
                ClipChannel.ShapePrefix + shape,
                source.GetMorphSampler(),
                weights => [weights.ElementAtOrDefault(i) * SkinnedMeshRenderer.FullWeight])),
        _ => [],
    };

    /// <summary>
    /// Spline keys are laid out as slope in, value, slope out, the order in which ClipChannel reads
    /// them. Slopes pass through the same conversion as values, so they are mirrored or scaled
    /// alike. Two spline keys of a translation give 2 * 3 * 3 = 18 numbers, from which ClipChannel
    /// works out a width of 3.
    /// </summary>
    private static ClipChannel Channel<T>(
        string path, string property, Gltf.IAnimationSampler<T> sampler, Func<T, float[]> numbers)
    {
        KeyInterpolation interpolation = sampler.InterpolationMode switch
        {
            Gltf.AnimationInterpolationMode.CUBICSPLINE => KeyInterpolation.Spline,
            Gltf.AnimationInterpolationMode.STEP => KeyInterpolation.Step,
            _ => KeyInterpolation.Linear,
        };
        (float Time, T[] Values)[] keys = interpolation == KeyInterpolation.Spline
            ? [.. sampler.GetCubicKeys().Select(k => (k.Key, new[] { k.Value.TangentIn, k.Value.Value, k.Value.TangentOut }))]
            : [.. sampler.GetLinearKeys().Select(k => (k.Key, new[] { k.Value }))];
        return new ClipChannel
        {
            Path = path,
            Property = property,
            Interpolation = interpolation,
            Times = Array.ConvertAll(keys, key => key.Time),
            Values = [.. keys.SelectMany(key => key.Values).SelectMany(numbers)],
        };
    }

    private static float[] Numbers(Vector3 vector) => [vector.X, vector.Y, vector.Z];

    private static float[] Numbers(Quaternion rotation) => [rotation.X, rotation.Y, rotation.Z, rotation.W];
}
