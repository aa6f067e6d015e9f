namespace Roost.Game.Localisation;

/// <summary>
/// Shows the text of <see cref="key"/> on the object's <see cref="TextLabel"/>. An empty key is
/// taken once from the label's own text, so a label authored as "Play" localises that key.
/// </summary>
public class LocalizeLabel : LocalizeBehaviour
{
    public string key = "";

    public TextLabel? Label => gameObject.GetComponent<TextLabel>();

    public override void OnLocalize()
    {
        if (Label is not { } label || !TakeKey(label))
        {
            return;
        }

        label.text = Shape(Table.Get(key), label.text);
    }

    /// <summary>The label's text for a looked-up text; <paramref name="current"/> is what it shows now.</summary>
    protected virtual string Shape(string lookedUp, string current) => lookedUp;

    private bool TakeKey(TextLabel label)
    {
        if (key.Length == 0)
        {
            key = label.text;
        }

        return key.Length > 0;
    }
}
