using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Roost.Engine.Core;
using Roost.Engine.Storage;

namespace Roost.Game.Monetisation.Store;

/// <summary>
/// The desktop store's receipts, kept in the player's settings so purchases survive a
/// restart: one line per purchase under <see cref="ListKey"/>, and the owned flag
/// "ProductID:{id}" = 1 for a granted product that is not used up. Each line is signed
/// with the store key, so a receipt typed into the settings by hand is not honoured.
/// </summary>
public sealed class StoreReceipts
{
    public const string ListKey = "STORE_RECEIPTS";
    public const string LastTransactionKey = "STORE_LAST_TRANSACTION";
    public const string OwnedFlagFormat = "ProductID:{0}";

    private const string Granted = "granted";
    private const string Pending = "pending";

    private readonly SettingsStore _settings;
    private readonly ILog _log;
    private readonly List<StoreReceipt> _receipts = new();
    private readonly byte[] _key;

    public StoreReceipts(SettingsStore settings, ILog log, string storeKey)
    {
        _settings = settings;
        _log = log;
        _key = Encoding.UTF8.GetBytes(storeKey);
        Read();
    }

    public IReadOnlyList<StoreReceipt> All => _receipts;

    public static string OwnedFlag(string productId) => string.Format(CultureInfo.InvariantCulture, OwnedFlagFormat, productId);

    public bool HasGranted(string productId) => _receipts.Exists(r => r.granted && r.productId == productId);

    /// <summary>A new purchase of <paramref name="productId"/>, not granted yet.</summary>
    public StoreReceipt Add(string productId)
    {
        int number = _settings.GetInt(LastTransactionKey, 0) + 1;
        _settings.SetInt(LastTransactionKey, number);
        var receipt = new StoreReceipt("DESKTOP-" + number.ToString(CultureInfo.InvariantCulture), productId, false);
        _receipts.Add(receipt);
        Write();
        return receipt;
    }

    /// <summary>Marks the purchase granted; a product that stays owned also gets its flag.</summary>
    public void MarkGranted(string transactionID, bool owned)
    {
        int i = _receipts.FindIndex(r => r.transactionID == transactionID);
        if (i < 0)
        {
            return;
        }

        _receipts[i] = _receipts[i] with { granted = true };
        if (owned)
        {
            _settings.SetInt(OwnedFlag(_receipts[i].productId), 1);
        }

        Write();
    }

    private void Write()
    {
        var text = new StringBuilder();
        foreach (var r in _receipts)
        {
            string body = r.transactionID + "\t" + r.productId + "\t" + (r.granted ? Granted : Pending);
            text.Append(body).Append('\t').Append(Sign(body)).Append('\n');
        }

        _settings.SetString(ListKey, text.ToString());
    }

    private void Read()
    {
        string stored = _settings.GetString(ListKey, "");
        int bad = 0;
        foreach (var line in stored.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('\t');
            if (parts.Length != 4 || parts[0].Length == 0 || parts[1].Length == 0 || parts[2] is not (Granted or Pending)
                || parts[3] != Sign(string.Join('\t', parts, 0, 3)))
            {
                bad++;
                continue;
            }

            _receipts.Add(new StoreReceipt(parts[0], parts[1], parts[2] == Granted));
        }

        if (bad > 0)
        {
            _log.Error($"setting {ListKey}: {bad} receipt line(s) unreadable or not signed by the store skipped; the other purchases are kept.");
        }
    }

    private string Sign(string body) => Convert.ToHexString(HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(body)));
}
