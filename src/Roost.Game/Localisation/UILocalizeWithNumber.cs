using System.Globalization;
using Roost.Engine.Core;

namespace Roost.Game.Localisation;

/// <summary>A label showing a looked-up text, a space and a number ("Level 12").</summary>
public sealed class UILocalizeWithNumber : Component
{
    public TextLabel? txtText;
    public string key = "";
    public int number;

    private ShownWatch _shown;
    private Localization? _table;

    private Localization Table => _table ??= Localization.In(World);

    public void OnLocalize()
    {
        if (txtText != null)
        {
            txtText.text = Table.Get(key) + " " + number.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Start()
    {
        txtText ??= gameObject.GetComponent<TextLabel>();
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
