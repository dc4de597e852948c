/*
 * Queues what met and what parted, then hands it to listeners in Deliver, first in, first out.
 * Begin and End turn contacts between fixtures into notices between colliders, one for each side,
 * while Trigger queues one for the trigger alone. The casts rely on each fixture's tag holding its
 * Collider.
 */
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Quabble.Engine;

/// <summary>Holds the contacts of a step until it is over, when listeners are free to hide, move and destroy things.</summary>
internal static class Contacts
{
    private static readonly Queue<Notice> Pending = new(64);

    private enum Kind
    {
        Enter,
        Exit,
        Trigger,
    }

    public static bool Begin(Contact contact)
    {
        if (!TouchesElsewhere(contact))
        {
            // The point is in world space, so both velocities are taken at the same spot, spin
            // included. Bodies closing head-on at 3 and 1 give a speed of 4.
            contact.GetWorldManifold(out _, out var points);
            var velocity = contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(points[0])
                - contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(points[0]);
            NotifyBoth(Kind.Enter, contact, velocity.Length());
        }

        return true;
    }

    public static void End(Contact contact)
    {
        if (!TouchesElsewhere(contact))
            NotifyBoth(Kind.Exit, contact, 0);
    }

    public static void Trigger(Collider trigger, Collider visitor) => Pending.Enqueue(new Notice(Kind.Trigger, trigger, visitor, 0));

    public static void Deliver()
    {
        // Notices queued by a listener during delivery go out in this same call, after those
        // already waiting.
        while (Pending.TryDequeue(out var notice))
        {
            var components = notice.Receiver.Node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                // Asked again for each component, because the listener before it may have disabled
                // either collider. An exit still arrives when the other collider has stopped
                // running, since being disabled may be what parted them.
                bool bothPresent = notice.Receiver.IsRunning && (notice.Other.IsRunning || notice.Kind == Kind.Exit);
                if (bothPresent && components[i] is IContactListener listener and Component { IsRunning: true })
                    Guard.Run(static call => call.notice.SendTo(call.listener), (notice, listener));
            }
        }
    }

    private static void NotifyBoth(Kind kind, Contact contact, float speed)
    {
        var (first, second) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        Pending.Enqueue(new Notice(kind, first, second, speed));
        Pending.Enqueue(new Notice(kind, second, first, speed));
    }

    /// <summary>A concave collider is several pieces, and sliding from one to the next is not a new collision.</summary>
    private static bool TouchesElsewhere(Contact contact)
    {
        // Say a bar slides from piece P to piece Q of one collider: Q begins while P still
        // touches, so no enter is queued, and P ends while Q touches, so no exit is.
        var (first, second) = (contact.FixtureA.Tag, contact.FixtureB.Tag);
        for (var edge = contact.FixtureA.Body.ContactList; edge is not null; edge = edge.Next)
        {
            var (a, b) = (edge.Contact.FixtureA.Tag, edge.Contact.FixtureB.Tag);
            if (edge.Contact != contact && edge.Contact.IsTouching && (a == first && b == second || a == second && b == first))
                return true;
        }

        return false;
    }

    private readonly record struct Notice(Kind Kind, Collider Receiver, Collider Other, float Speed)
    {
        public void SendTo(IContactListener listener)
        {
            switch (Kind)
            {
                case Kind.Enter: listener.OnCollisionEnter(Other, Speed); break;
                case Kind.Exit: listener.OnCollisionExit(Other); break;
                case Kind.Trigger: listener.OnTriggerEnter(Other); break;
            }
        }
    }
}
