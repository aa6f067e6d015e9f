/*
 * Records lifecycle calls so that tests can compare their exact order, across several probes when
 * these share one journal.
 */
using Roost.Engine.Core;

namespace Roost.Engine.Tests.Core;

/// <summary>Writes its lifecycle calls into a shared journal as "name.Call".</summary>
internal sealed class Probe : Component
{
    private readonly List<string> _journal;
    private readonly string _name;

    public Probe(List<string> journal, string name)
    {
        _journal = journal;
        _name = name;
    }

    public Action? OnUpdate { get; set; }

    public int Updates { get; private set; }

    protected internal override void Awake() => _journal.Add(_name + ".Awake");

    protected internal override void Start() => _journal.Add(_name + ".Start");

    protected internal override void Update()
    {
        Updates++;
        _journal.Add(_name + ".Update");
        // Runs last, so an update whose callback throws has already been counted and journaled.
        OnUpdate?.Invoke();
    }

    protected internal override void OnDestroy() => _journal.Add(_name + ".OnDestroy");
}
