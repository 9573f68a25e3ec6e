namespace Quillon.Engine;

/// <summary>Content that knows how much room it would like.</summary>
internal interface IUiSized
{
    /// <summary>The width (axis 0) or height (axis 1) wanted; heights are asked once the widths are settled.</summary>
    float PreferredSize(int axis);
}
