using Tulvo.Platform.Scene;

namespace Tulvo.Platform.Tests.Hosting;

/// <summary>A component that writes down which of its callbacks ran, in order.</summary>
internal sealed class Probe : Component
{
    public static readonly List<string> Journal = new();

    public string Label = "probe";
    public int Updates;
    public int FixedUpdates;
    public Action<Probe>? OnStart;
    public Action<Probe>? OnUpdate;

    public override void Awake() => Journal.Add($"{Label}:awake");

    public override void Start()
    {
        Journal.Add($"{Label}:start");
        OnStart?.Invoke(this);
    }

    public override void Update()
    {
        Updates++;
        OnUpdate?.Invoke(this);
    }

    public override void FixedUpdate() => FixedUpdates++;

    public override void OnDestroy() => Journal.Add($"{Label}:destroy");
}
