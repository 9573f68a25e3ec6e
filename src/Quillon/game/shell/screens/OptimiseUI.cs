/*
 * Keeps a queue of hidden objects with the time at which each falls due, measured on a clock that
 * OnFrame advances. Hiding an object queues it, showing it again takes it out, and OnFrame
 * destroys the first entry once its time has passed.
 */
using BrenmoorGames.Singletons;

namespace Quillon;

/// <summary>Destroys interface objects that have stayed hidden for five seconds, one in a frame.</summary>
public class OptimiseUI : PersistentSingleton<OptimiseUI>
{
    private const float HiddenSeconds = 5;
    private const float FirstCheckSeconds = 1;

    // In the order in which they fall due.
    private readonly List<OptimiseUIData> _dataList = [];

    private float _deleteTime;
    private float _loopUpdateTimeDelta;

    public void AddDeletableObject(SceneObject hidden)
    {
        // Dropping an earlier entry keeps one per object and restarts its wait. As the delay is
        // the same for all, appending keeps the list in due order: hidden at 12, due at 17.
        RemoveFromDeletableObject(hidden);
        _dataList.Add(new(hidden, _deleteTime + HiddenSeconds));
    }

    public void RemoveFromDeletableObject(SceneObject shown) => _dataList.RemoveAll(entry => entry.deletableObject == shown);

    protected override void OnFrame()
    {
        _deleteTime += Clock.FrameTime;
        _loopUpdateTimeDelta += Clock.FrameTime;
        // Looking at the first entry is enough because the list is in due order. The second
        // counter is not reset, so it only holds back the first check.
        if (_loopUpdateTimeDelta > FirstCheckSeconds && _dataList is [var first, ..] && first.deleteTime < _deleteTime)
        {
            _dataList.RemoveAt(0);
            first.deletableObject.Destroy();
        }
    }

    private readonly record struct OptimiseUIData(SceneObject deletableObject, float deleteTime);
}
