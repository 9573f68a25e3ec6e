namespace Quillon.Engine;

/// <summary>Text that stands in the scene without a canvas, in its object's XY plane and read when looking along +Z.</summary>
public sealed class WorldText : Component, IDrawSource
{
    // The size in pixels at which the glyphs are made, and the unit of size tags.
    private const float RasterSize = 48;

    private readonly TextLayout layout = new();
    private readonly DrawList list = new();

    public string Text { get; set; } = "";

    /// <summary>None gives the default font.</summary>
    public Font? Font { get; set; }

    /// <summary>The font size in the object's units.</summary>
    public float Size { get; set; } = 0.25f;

    public FontStyle FontStyle { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The point of the text that sits on the object; it also aligns the lines.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    DrawSpace IDrawSource.Space => DrawSpace.World;

    int IDrawSource.Layer => SceneObject.Layer;

    public DrawList GetDrawList()
    {
        list.Clear();
        list.Placement = Matrix4x4.CreateScale(Size / RasterSize, -Size / RasterSize, 1) * Transform.LocalToWorld;
        layout.SetText(Text, TextFormat.Of(Font, FontStyle, RasterSize, isRich: true));
        layout.Draw(list, default, Alignment, Color);
        return list;
    }

    protected override void OnEnabled() => DrawSources.Add(this);

    protected override void OnDisabled() => DrawSources.Remove(this);
}
