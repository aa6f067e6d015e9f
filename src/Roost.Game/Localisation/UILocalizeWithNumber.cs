using System.Globalization;

namespace Roost.Game.Localisation;

/// <summary>A label showing a looked-up text, a space and a number ("Level 12").</summary>
public sealed class UILocalizeWithNumber : LocalizedComponent
{
    public TextLabel? txtText;
    public string key = "";
    public int number;

    public override void OnLocalize()
    {
        if (txtText != null)
        {
            txtText.text = Table.Get(key) + " " + number.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Start()
    {
        txtText ??= gameObject.GetComponent<TextLabel>();
        base.Start();
    }
}
