using Zvz.Platform.Core;

namespace Zvz.Game.Ads;

/// <summary>Keeps the first component of type <typeparamref name="T"/> alive for the whole run; a copy in a scene loaded
/// later destroys its own object.</summary>
public abstract class SingletonNonDestroy<T> : Component where T : Component
{
    /// <summary>The surviving instance, one per <typeparamref name="T"/>.</summary>
    public static T? instance { get; private set; }

    static SingletonNonDestroy() => ProcessState.Register(ResetStatics);

    internal static void ResetStatics() => instance = null;

    protected override void Created()
    {
        if (instance != null && !instance.IsDestroyed && instance.gameObject != gameObject)
        {
            // The copy goes at once, so it never starts; its object follows at the end of the frame.
            Engine.Destroy(this);
            SceneObject.Destroy(gameObject);
            return;
        }
        instance = SceneObject.FindFirst<T>();
        SceneObject.KeepAlive(gameObject);
    }
}
