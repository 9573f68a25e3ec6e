namespace Quillon.Engine;

/// <summary>What a physics step can have to tell an object.</summary>
internal enum ContactNews
{
    TriggerEntered,
    TriggerStayed,
    TriggerExited,
    CollisionEntered,
    CollisionExited,
    JointBroken,
}

// Contacts are told to the objects of both colliders, and to those of the bodies that carry them.
public abstract partial class Component
{
    internal static void Tell(SceneObject target, ContactNews news, ColliderBase? other)
    {
        // A copy, because a listener may add or destroy components.
        using var listeners = Scratch<Component>.Rent();
        listeners.Items.AddRange(target.Components);
        foreach (Component listener in listeners.Items)
        {
            try
            {
                listener.Hear(news, other);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, listener);
            }
        }
    }

    /// <summary>When two colliders begin to overlap and at least one of them is a trigger.</summary>
    protected virtual void OnTriggerEntered(Collider other)
    {
    }

    /// <summary>In every physics step of the overlap, the first included.</summary>
    protected virtual void OnTriggerStayed(Collider other)
    {
    }

    /// <summary>When the overlap ends, unless it ends because a collider was switched off.</summary>
    protected virtual void OnTriggerExited(Collider other)
    {
    }

    protected virtual void OnTriggerEntered2D(Collider2D other)
    {
    }

    protected virtual void OnTriggerStayed2D(Collider2D other)
    {
    }

    protected virtual void OnTriggerExited2D(Collider2D other)
    {
    }

    /// <summary>When two solid colliders meet and at least one of them is on a dynamic body.</summary>
    protected virtual void OnCollisionEntered(Collision collision)
    {
    }

    protected virtual void OnCollisionExited(Collision collision)
    {
    }

    /// <summary>When a joint on this object gives way; it still names its connected body, and is destroyed afterwards.</summary>
    protected virtual void OnJointBroken()
    {
    }

    private void Hear(ContactNews news, ColliderBase? other)
    {
        if (!IsLive)
        {
            return;
        }

        switch (news, other)
        {
            case (ContactNews.TriggerEntered, Collider collider): OnTriggerEntered(collider); break;
            case (ContactNews.TriggerStayed, Collider collider): OnTriggerStayed(collider); break;
            case (ContactNews.TriggerExited, Collider collider): OnTriggerExited(collider); break;
            case (ContactNews.TriggerEntered, Collider2D collider): OnTriggerEntered2D(collider); break;
            case (ContactNews.TriggerStayed, Collider2D collider): OnTriggerStayed2D(collider); break;
            case (ContactNews.TriggerExited, Collider2D collider): OnTriggerExited2D(collider); break;
            case (ContactNews.CollisionEntered, Collider collider): OnCollisionEntered(new Collision(collider)); break;
            case (ContactNews.CollisionExited, Collider collider): OnCollisionExited(new Collision(collider)); break;
            case (ContactNews.JointBroken, _): OnJointBroken(); break;
        }
    }
}
