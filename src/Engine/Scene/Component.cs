namespace Quabble.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="Engine.Node"/>. Its hooks run in this order: <see cref="Build"/>, <see cref="Awake"/>,
/// <see cref="OnEnable"/>, <see cref="Start"/>, the three updates (see <see cref="Runtime"/>), <see cref="OnDisable"/>,
/// <see cref="OnDestroy"/>. An error in a hook is logged and ends only that call.
/// </summary>
public abstract class Component : INode
{
    private Node? node;
    private bool built;
    private bool awake;
    private bool started;

    /// <summary>The node this component sits on. One that was never attached makes its own, named after its type.</summary>
    public Node Node => node ?? new Node(GetType().Name).With(this);

    public string Name => Node.Name;

    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
                Engine.Node.Rearranged();
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Counts the node's deactivations; a routine lives only as long as the count that it started with.</summary>
    internal int Activation { get; private set; }

    /// <summary>Runs a routine up to its first wait. It dies when this component's node is deactivated.</summary>
    public RoutineHandle StartRoutine(Routine routine) => Routines.Start(routine, this);

    public void StopAllRoutines() => Activation++;

    /// <summary>Removes this component alone, at once; <see cref="Node.Destroy"/> removes the whole object.</summary>
    public void RemoveFromNode()
    {
        Dismantle();
        node?.Remove(this);
    }

    /// <summary>Makes the component's children and sibling components. Runs once, as it is attached, awake or not.</summary>
    protected virtual void Build() { }

    /// <summary>Runs once, when the node is first active in the scene.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="Awake"/> did.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"This {GetType().Name} already sits on {node}; add it as a child instead.");

        node = owner;
        Build();
        built = true;
        Wake();
        RefreshRunning();
    }

    internal void Wake()
    {
        if (awake || !built || IsDestroyed || !Node.ActiveInHierarchy)
            return;

        awake = true;
        Call(Hook.Awake);
    }

    internal void RefreshRunning()
    {
        if (!awake)
            return;
        if (!Node.ActiveInHierarchy)
            Activation++;

        bool running = Enabled && !IsDestroyed && Node.ActiveInHierarchy;
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
            Updates.Join(this, needsStart: !started);
        else
            Updates.Leave(this);
        Call(running ? Hook.OnEnable : Hook.OnDisable);
    }

    internal void Dismantle()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Activation++;
        RefreshRunning();
        if (awake)
            Call(Hook.OnDestroy);
    }

    internal void EnsureStarted()
    {
        if (started || !IsRunning)
            return;

        started = true;
        Call(Hook.Start);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: Awake(); break;
                case Hook.OnEnable: OnEnable(); break;
                case Hook.Start: Start(); break;
                case Hook.FixedUpdate: FixedUpdate(); break;
                case Hook.Update: Update(); break;
                case Hook.LateUpdate: LateUpdate(); break;
                case Hook.OnDisable: OnDisable(); break;
                case Hook.OnDestroy: OnDestroy(); break;
                case Hook.Pause: OnApplicationPause(true); break;
                case Hook.Resume: OnApplicationPause(false); break;
                case Hook.Quit: OnApplicationQuit(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, $"{GetType().Name}.{hook}");
        }
    }
}
