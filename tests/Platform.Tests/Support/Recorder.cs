using Zvz.Platform.Core;
using Zvz.Platform.Timing;

namespace Zvz.Tests.Platform.Support;

/// <summary>Writes every engine moment it sees into a shared list, tagged with its id.</summary>
internal sealed class Recorder : Component
{
    public List<string> Journal = new();
    public string Id = "?";
    /// <summary>Started from the created hook: a frame routine, an end-of-frame routine and a delayed call.</summary>
    public bool StartTimers;
    /// <summary>Makes a new object with a recorder during the every-frame hook of this frame number.</summary>
    public long SpawnOnFrame = -1;

    private void Note(string what) => Journal.Add($"{Id}.{what}");

    protected internal override void Created()
    {
        Note("created");
        if (!StartTimers) return;
        StartRoutine(nameof(EachFrame));
        StartRoutine(nameof(AtEndOfFrame));
        Invoke(nameof(Delayed), 0f);
    }

    protected internal override void SceneStarted() => Note("started");

    protected internal override void EveryFrame()
    {
        Note("frame");
        if (Engine.Clock.FrameCount == SpawnOnFrame)
        {
            var o = new SceneObject("Spawned");
            o.SetParent(gameObject);
            o.AddComponent(new Recorder { Journal = Journal, Id = "spawn" });
        }
    }

    protected internal override void UserInterfaceEvent() => Note("ui");
    protected internal override void ApplicationPaused(bool paused) => Note(paused ? "paused" : "resumed");
    protected internal override void ApplicationQuitting() => Note("quitting");
    protected internal override void Destroyed() => Note("destroyed");

    private IEnumerator<Wait> EachFrame()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            Note("routine");
        }
    }

    private IEnumerator<Wait> AtEndOfFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            Note("end-of-frame");
        }
    }

    private void Delayed() => Note("delayed");

    /// <summary>Called by animation events by name.</summary>
    public void AnimationHit() => Note("anim-event");
}
