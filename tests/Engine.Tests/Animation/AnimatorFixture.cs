namespace Holdout.Engine.Tests.Animation;

/// <summary>A headless world with one object carrying an animator and a behaviour that logs the clip events it receives.</summary>
internal sealed class AnimatorFixture
{
    public AnimatorFixture(AnimatorController controller, float step = 0.1f, params string[] operations)
    {
        Host = new HeadlessHost(step: step);
        Host.World.Errors.Output = TextWriter.Null;
        Host.Load(_ =>
        {
            Object = new GameObject("unit");
            Animator = Object.AddComponent(new Animator { Controller = controller });
            Listener = Object.AddComponent(new EventLog(operations));
        });
    }

    public HeadlessHost Host { get; }
    public GameObject Object { get; private set; } = null!;
    public Animator Animator { get; private set; } = null!;
    public EventLog Listener { get; private set; } = null!;
    public List<string> Events => Listener.Received;
    public string State => Animator.CurrentStateName();
    public float Time => Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;

    public void Frames(int count) => Host.Frames(count);
}

/// <summary>Registers a handler for each operation name that writes the name down.</summary>
internal sealed class EventLog(string[] operations) : Behaviour
{
    public List<string> Received { get; } = new();

    protected internal override void Awake()
    {
        foreach (var operation in operations) AnimationEvents.Register(this, operation, () => Received.Add(operation));
    }
}
