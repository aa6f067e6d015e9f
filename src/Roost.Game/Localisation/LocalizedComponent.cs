using Roost.Engine.Core;

namespace Roost.Game.Localisation;

/// <summary>
/// Shows looked-up text: <see cref="OnLocalize"/> runs when the component starts, each time its
/// object is shown again, and whenever the game's language changes.
/// </summary>
public abstract class LocalizedComponent : Component
{
    private ShownWatch _shown;
    private Localization? _table;

    public abstract void OnLocalize();

    protected Localization Table => _table ??= Localization.In(World);

    protected override void Start()
    {
        Table.Changed += OnLocalize;
        _shown.Start(World.Clock.FrameCount);
        OnLocalize();
    }

    protected override void Update()
    {
        if (_shown.ShownAgain(World.Clock.FrameCount))
        {
            OnLocalize();
        }
    }

    protected override void OnDestroy()
    {
        if (_table != null)
        {
            _table.Changed -= OnLocalize;
        }
    }
}
