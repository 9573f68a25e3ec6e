/*
 * Renders one camera into its target or the screen. Render fixes the view, then culls, queues and
 * lights what it shows, and only then draws, because each step reads what the earlier ones left in
 * the shared view, visible list, queue and lighting. Without image effects the scene goes straight
 * to the destination; with them it goes into a rented target that passes through each effect in
 * turn. A replacement shader turns off shadows, effects, projectors, sky and flat sources. The
 * lists are refilled by each Render, so nothing in them outlives the next one.
 */
namespace Quillon.Engine;

/// <summary>One rendering of one camera. A rendering that starts inside another gets a pass of its own.</summary>
internal sealed class CameraPass
{
    private const string DepthTexture = "_CameraDepthTexture";

    private readonly Painter painter;
    private readonly ShadowMap shadowMap;
    private readonly FlatSources flatSources;
    private readonly Lighting lighting = new();
    private readonly View view;
    private readonly RenderQueue queue = new();
    private readonly List<(Renderer Renderer, Bounds Bounds)> visible = [];
    private readonly List<ImageEffect> effects = [];
    private readonly Material sky = new(Shader.BuiltIn("sky"));

    public CameraPass(Painter painter, ShadowMap shadowMap)
    {
        (this.painter, this.shadowMap) = (painter, shadowMap);
        flatSources = new FlatSources(painter);
        // The view and this pass share one Lighting, so what PrepareLighting stores there reaches
        // the painter through SetView.
        view = new View { Lighting = lighting };
    }

    public void Render(Camera camera, Replacement? replacement)
    {
        RenderTarget destination = camera.Target ?? Graphics.Screen;
        PixelArea area = camera.PixelArea;
        // An empty area ends the pass before any handler, command list or effect runs.
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        // Must come first: culling, the sort axis and the gathering of lights all read this view.
        view.Set(camera);
        Cull(camera);
        Enqueue(camera);
        PrepareLighting(camera, withShadows: replacement is null);
        FindEffects(replacement is null ? camera : null);
        if (effects.Count == 0)
        {
            DrawScene(camera, replacement, destination, area, camera.Scissor is { } share ? area.Covering(share) : null);
        }
        else
        {
            DrawThroughEffects(camera, destination, area);
        }

        camera.RunCommandLists(CameraStage.AfterEverything);
    }

    private void Cull(Camera camera)
    {
        visible.Clear();
        foreach (Renderer renderer in Renderer.Active)
        {
            // The var pattern matches whatever it is given; it only names the bounds, read once
            // the layer has passed, so that queue and shadow map get the same box that was tested.
            if (camera.CullingMask.Contains(renderer.SceneObject.Layer) && renderer.Bounds is var bounds && view.Sees(bounds))
            {
                visible.Add((renderer, bounds));
            }
        }

        // Before anything is queued, because handlers change materials and render other cameras.
        foreach ((Renderer renderer, _) in visible)
        {
            renderer.NotifyAboutToRender(camera);
        }
    }

    private void Enqueue(Camera camera)
    {
        queue.Begin(view, SortAxis(camera));
        foreach ((Renderer renderer, Bounds bounds) in visible)
        {
            renderer.Submit(queue, bounds);
        }

        // Only world sources join the queue, to be sorted among the renderers; those in front of
        // or behind the camera are drawn by flatSources in DrawScene.
        for (int i = 0; i < DrawSources.All.Count; i++)
        {
            if (DrawSources.All[i] is { Space: DrawSpace.World } source && FlatSources.Shows(camera, source))
            {
                queue.Add(source);
            }
        }

        // Sorting waits for the last Add, since DrawRun merges only neighbours in the finished
        // order.
        queue.Sort();
    }

    /// <summary>
    /// The camera's own mode wins unless it is Default, which defers to the settings. If those say
    /// Default too, the projection decides: an orthographic camera sorts along its forward axis, a
    /// perspective one gets null, meaning no fixed axis.
    /// </summary>
    private Vector3? SortAxis(Camera camera)
    {
        TransparencySortMode mode = camera.TransparencySortMode;
        return (mode == TransparencySortMode.Default ? Runtime.Settings.TransparencySortMode : mode) switch
        {
            TransparencySortMode.Perspective => null,
            TransparencySortMode.Orthographic => view.Forward,
            TransparencySortMode.CustomAxis => Runtime.Settings.TransparencySortAxis,
            _ => camera.IsOrthographic ? view.Forward : null,
        };
    }

    private void PrepareLighting(Camera camera, bool withShadows)
    {
        lighting.Gather(view.Frustum, view.Position);
        // The tests run from cheap to dear, so the map is drawn only if something is visible and a
        // light casts shadows. Shadows is set only when Draw reports success.
        if (withShadows && visible.Count > 0 && lighting.ShadowCaster is { } light
            && shadowMap.Draw(light, view, camera.CullingMask, visible))
        {
            lighting.Shadows = shadowMap;
        }
    }

    /// <summary>
    /// A null camera yields an empty list, which sends Render down the direct path. Effects keep
    /// the order of their components, and that is the order they are applied in.
    /// </summary>
    private void FindEffects(Camera? camera)
    {
        effects.Clear();
        IReadOnlyList<Component> components = camera?.SceneObject.Components ?? [];
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ImageEffect { IsActiveAndEnabled: true, ChangesPicture: true } effect)
            {
                effects.Add(effect);
            }
        }
    }

    private void DrawThroughEffects(Camera camera, RenderTarget destination, PixelArea area)
    {
        RenderTarget scene = RenderTarget.Rent(area.Width, area.Height, 24, destination.Format);
        // From DepthOnly on, the camera keeps the colours already in the destination, so they are
        // copied into the rented scene first. Depth is cleared here because DrawScene leaves it
        // alone under ClearMode.Nothing.
        if (camera.ClearMode >= ClearMode.DepthOnly)
        {
            painter.SetTarget(scene, scene.Area);
            painter.Clear(null, depth: true);
            painter.Copy(destination, area, scene, scene.Area);
        }

        DrawScene(camera, null, scene, scene.Area, null);
        RenderTarget source = scene;
        foreach (ImageEffect effect in effects)
        {
            // The last effect may write straight to the destination only if the area fills it.
            // With two effects on a full target, the first writes to a rented target and the
            // second to the destination; on half a target both write to rented ones and the result
            // is copied into the area below.
            bool direct = effect == effects[^1] && area == destination.Area;
            RenderTarget output = direct ? destination : RenderTarget.Rent(area.Width, area.Height, 0, destination.Format);
            // Repeated for each effect, as the depth texture is a shader global that any other
            // camera's pass overwrites.
            ExposeDepth(camera, scene);
            // An intermediate picture is returned once the next one is made. The scene is held
            // back to the end, because every effect may read its depth.
            Apply(effect, source, output);
            (source == scene ? null : source)?.Return();
            source = output;
        }

        if (source != destination)
        {
            painter.Copy(source, source.Area, destination, area);
            source.Return();
        }

        scene.Return();
    }

    /// <summary>
    /// An effect that throws is logged and replaced by a plain copy, so the chain goes on with the
    /// picture it was given.
    /// </summary>
    private void Apply(ImageEffect effect, RenderTarget source, RenderTarget output)
    {
        try
        {
            effect.Apply(source, output);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, effect);
            painter.Copy(source, source.Area, output, output.Area);
        }
    }

    private void DrawScene(Camera camera, Replacement? replacement, RenderTarget target, PixelArea area, PixelArea? scissor)
    {
        Atmosphere? air = camera.ClearMode == ClearMode.Sky && replacement is null ? lighting.Atmosphere : null;
        painter.SetTarget(target, area, scissor: scissor);
        painter.Clear(
            camera.ClearMode < ClearMode.DepthOnly ? camera.BackgroundColor : null, camera.ClearMode != ClearMode.Nothing);
        painter.SetView(view);
        if (replacement is null)
        {
            DrawDepthFirst();
        }

        DrawOpaque(replacement);
        // The opaque things have laid down their depth by now, so the sky and the sources behind
        // the camera need to fill only what is left.
        if (replacement is null)
        {
            DrawProjectors(camera);
            DrawSky(air);
            flatSources.Draw(DrawSpace.CameraBack, camera, target, area);
        }

        ExposeDepth(camera, target);
        camera.RunCommandLists(CameraStage.AfterOpaque);
        // Target and view are set again because flatSources.Draw has switched to a flat view and
        // bound the target without the scissor, and command lists have run since.
        painter.SetTarget(target, area, scissor: scissor);
        painter.SetView(view);
        DrawItems(queue.Transparent, replacement);
        if (replacement is null)
        {
            flatSources.Draw(DrawSpace.CameraFront, camera, target, area);
        }

        // Comes before any image effect is applied, since DrawThroughEffects calls this method
        // first.
        camera.NotifyRendered();
    }

    /// <summary>
    /// A camera that does not expose its depth sets null, which removes the texture an earlier pass
    /// left behind.
    /// </summary>
    private static void ExposeDepth(Camera camera, RenderTarget target) =>
        ShaderGlobals.SetTexture(DepthTexture, camera.ExposesDepth ? target.Depth : null);

    private void DrawOpaque(Replacement? replacement)
    {
        if (replacement is not null)
        {
            DrawItems(queue.Opaque, replacement);
            return;
        }

        List<DrawItem> items = queue.Opaque;
        // DrawRun returns how many items it drew, at least 1. If the first five are alike and the
        // sixth differs, i goes from 0 to 5 to 6.
        for (int i = 0; i < items.Count;)
        {
            var style = new DrawStyle
            {
                LitBounds = items[i].Bounds,
                ReceivesShadows = items[i].Renderer?.ReceivesShadows == true,
            };
            i += painter.DrawRun(items, i, style);
        }
    }

    private void DrawItems(List<DrawItem> items, Replacement? replacement)
    {
        foreach (DrawItem item in items)
        {
            // A replacement draws even transparent materials as opaque unless its pass sets a
            // blend. A negative pass means it has none for this material, and the item is skipped;
            // without a replacement the pass is 0.
            var style = new DrawStyle(replacement?.Shader, replacement?.PassFor(item.Surface.Material) ?? 0)
            {
                IsOpaque = replacement is not null,
                LitBounds = item.Bounds,
                ReceivesShadows = item.Renderer?.ReceivesShadows == true,
            };
            if (style.Pass >= 0)
            {
                painter.Draw(item.Surface, style);
            }
        }
    }

    // A software renderer spends most of a frame shading pixels that are later drawn over; depth alone costs a fraction.
    private void DrawDepthFirst()
    {
        // The result can be ignored: a surface that DrawDepth declines lays down its own depth in
        // DrawOpaque.
        foreach (DrawItem item in queue.Opaque)
        {
            painter.DrawDepth(item.Surface, default);
        }
    }

    private void DrawProjectors(Camera camera)
    {
        foreach (Projector projector in Projector.Active)
        {
            if (projector.Material.OrNull() is not { } material || !camera.CullingMask.Contains(projector.SceneObject.Layer))
            {
                continue;
            }

            var reach = new Frustum(projector.ViewProjection);
            // The projector draws the same triangles again, at the depth they already have, and
            // the bias settles that tie.
            var style = new DrawStyle(material.Shader ?? Shader.BuiltIn("projector")) { DepthBias = -1, Projector = projector };
            foreach (DrawItem item in queue.Opaque)
            {
                // An item without a renderer, such as one from a draw source, counts as layer 0.
                if (reach.Touches(item.Bounds) && !projector.IgnoredLayers.Contains(item.Renderer?.SceneObject.Layer ?? 0))
                {
                    // With no texture of its own the surface takes the projector material's main
                    // texture, clamped so that the image does not repeat beyond its edges.
                    painter.Draw(item.Surface with { Material = material, Texture = null, ClampsTexture = true }, style);
                }
            }
        }
    }

    private void DrawSky(Atmosphere? air)
    {
        if (air is not null)
        {
            sky.SetColor("_Zenith", air.SkyZenith);
            sky.SetColor("_Horizon", air.SkyHorizon ?? air.FogColor);
            painter.Draw(painter.Square(sky), default);
        }
    }
}
