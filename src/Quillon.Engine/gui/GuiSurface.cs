namespace Quillon.Engine;

/// <summary>The quads of one depth of the immediate GUI.</summary>
internal sealed class GuiSurface(int order) : IDrawSource
{
    public DrawList List { get; } = new();

    public DrawSpace Space => DrawSpace.Gui;

    public int SortingOrder => order;

    public DrawList GetDrawList() => List;
}
