namespace Quillon.Engine;

/// <summary>Where input comes from: a window's devices, or a script.</summary>
public interface IInputSource
{
    /// <summary>Reports all that happened since the last frame, in order.</summary>
    void Poll(InputFeed feed);
}
