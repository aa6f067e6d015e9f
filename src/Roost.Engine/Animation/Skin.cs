namespace Roost.Engine.Animation;

/// <summary>
/// A named look: what each slot shows (slot name to attachment name, e.g. "look" to
/// "2"). Skins are combined the usual way: make an empty skin and
/// <see cref="AddSkin"/> the ones it should contain. Skins that belong to a
/// <see cref="SkeletonData"/> are read-only, so shared data cannot be changed by accident.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<string, string> _attachments = new(StringComparer.Ordinal);

    public Skin(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyDictionary<string, string> Attachments => _attachments;

    /// <summary>True once the skin belongs to skeleton data.</summary>
    public bool IsReadOnly { get; private set; }

    public void SetAttachment(string slot, string attachment)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ArgumentNullException.ThrowIfNull(attachment);
        ThrowIfReadOnly();
        _attachments[slot] = attachment;
    }

    /// <summary>The attachment for <paramref name="slot"/>, or null when this skin has none there.</summary>
    public string? GetAttachment(string slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        return _attachments.TryGetValue(slot, out var attachment) ? attachment : null;
    }

    /// <summary>Copies every attachment of <paramref name="other"/> into this skin; on a shared slot the other skin's wins.</summary>
    public void AddSkin(Skin other)
    {
        ArgumentNullException.ThrowIfNull(other);
        ThrowIfReadOnly();
        foreach (var (slot, attachment) in other._attachments)
        {
            _attachments[slot] = attachment;
        }
    }

    internal void MakeReadOnly() => IsReadOnly = true;

    private void ThrowIfReadOnly()
    {
        if (IsReadOnly)
        {
            throw new InvalidOperationException($"Skin '{Name}' belongs to skeleton data and cannot change; combine it into a new skin instead.");
        }
    }
}
