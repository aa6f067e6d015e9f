using Roost.Engine.Core;
using Roost.Game.Localisation;

namespace Roost.Game.Scenes;

/// <summary>A text of the current language, looked up by key once and again whenever the language changes.</summary>
public sealed class LocalText
{
    private readonly Localization _table;
    private readonly string _key;

    public LocalText(World world, string key)
    {
        _table = Localization.In(world);
        _key = key;
        Value = _table.Get(key);
        _table.Changed += Refresh;
    }

    public string Value { get; private set; }

    /// <summary>Runs after every change of language, once the text is new.</summary>
    public event Action? Changed;

    public void Detach() => _table.Changed -= Refresh;

    private void Refresh()
    {
        Value = _table.Get(_key);
        Changed?.Invoke();
    }
}
