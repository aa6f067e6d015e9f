namespace Roost.Game.Localisation;

/// <summary>A label showing its text in lower case with a capital first letter ("PLAY NOW" → "Play now").</summary>
public sealed class UILocalizeFirstUpper : LocalizeLabel
{
    protected override string Shape(string lookedUp, string current) =>
        lookedUp.Length == 0 ? current : LanguageCasing.FirstUpper(lookedUp, Table.CurrentLanguage);
}
