namespace Roost.Game.Localisation;

/// <summary>A label showing its text in upper case ("Play" → "PLAY"), by the language's rules.</summary>
public sealed class UILocalizeToUpper : LocalizeLabel
{
    protected override string Shape(string lookedUp, string current) => LanguageCasing.ToUpper(lookedUp, Table.CurrentLanguage);
}
