using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Hoofbeat.Platform;

/// <summary>
/// The saved-data file: a header ("HBPF", version), a 12-byte nonce, a 16-byte AES-GCM tag and the sealed
/// values. The header is authenticated too, so a changed version byte fails like any other damage.
/// Inside: a count, then per value its key (UTF-8, length first), its kind and 4 bytes little-endian.
/// </summary>
internal static class PrefsFileFormat
{
    public const ushort Version = 1;
    /// <summary>A save is some kilobytes; a file this large is none, and is not read.</summary>
    public const int MaxFileBytes = 16 << 20;

    private const int MagicSize = 4;
    /// <summary>
    /// Offsets follow from these sizes: header at 0, nonce at 6, tag at 18, ciphertext from 34.
    /// </summary>
    private const int HeaderSize = MagicSize + 2;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int KeySize = 32;

    private static ReadOnlySpan<byte> Magic => "HBPF"u8;
    /// <summary>
    /// Salt and info both feed the key derivation; changing either yields a different key and
    /// existing files stop opening.
    /// </summary>
    private static ReadOnlySpan<byte> Salt => "Hoofbeat saved data"u8;
    private static ReadOnlySpan<byte> Info => "prefs.dat AES-256-GCM v1"u8;

    /// <summary>The cipher key for a key string the game passes in.</summary>
    public static byte[] DeriveKey(string keyString) =>
        HKDF.DeriveKey(HashAlgorithmName.SHA256, Encoding.UTF8.GetBytes(keyString), KeySize, Salt.ToArray(), Info.ToArray());

    public static byte[] Seal(IReadOnlyDictionary<string, PrefValue> values, byte[] key)
    {
        var plain = Serialise(values);
        var file = Seal(plain, key);
        CryptographicOperations.ZeroMemory(plain);
        return file;
    }

    /// <summary>Seals serialised contents; tests seal contents no writer would make to reach the parser.</summary>
    public static byte[] Seal(ReadOnlySpan<byte> plain, byte[] key)
    {
        var file = new byte[HeaderSize + NonceSize + TagSize + plain.Length];
        Magic.CopyTo(file);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(MagicSize), Version);
        var nonce = file.AsSpan(HeaderSize, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plain, file.AsSpan(HeaderSize + NonceSize + TagSize), file.AsSpan(HeaderSize + NonceSize, TagSize),
            file.AsSpan(0, HeaderSize));
        return file;
    }

    /// <summary>Opens a file's bytes; null with the reason when it is not a whole file sealed with this key.</summary>
    public static Dictionary<string, PrefValue>? Open(ReadOnlySpan<byte> file, byte[] key, out string problem)
    {
        // The shortest length accepted is 34 bytes, which keeps the slices below in range.
        if (file.Length < HeaderSize + NonceSize + TagSize || !file[..MagicSize].SequenceEqual(Magic))
        {
            problem = "not a saved-data file or cut short";
            return null;
        }
        // Compared before decrypting, so another version is reported as such and not as damage.
        var version = BinaryPrimitives.ReadUInt16LittleEndian(file[MagicSize..]);
        if (version != Version)
        {
            problem = $"unknown version {version}";
            return null;
        }
        var plain = new byte[file.Length - HeaderSize - NonceSize - TagSize];
        try
        {
            using var aes = new AesGcm(key, TagSize);
            aes.Decrypt(file.Slice(HeaderSize, NonceSize), file[(HeaderSize + NonceSize + TagSize)..],
                file.Slice(HeaderSize + NonceSize, TagSize), plain, file[..HeaderSize]);
        }
        catch (AuthenticationTagMismatchException)
        {
            problem = "damaged, or sealed with another key";
            return null;
        }
        var values = Deserialise(plain);
        problem = values is null ? "contents do not parse" : "";
        return values;
    }

    private static byte[] Serialise(IReadOnlyDictionary<string, PrefValue> values)
    {
        using var ms = new MemoryStream();
        using (var w = new BinaryWriter(ms, Encoding.UTF8, leaveOpen: true))
        {
            // The reader relies on this exact order and width. One int under the key "ab" takes 4
            // + 3 + 1 + 4 = 12 bytes.
            w.Write(values.Count);
            foreach (var (name, v) in values)
            {
                w.Write(name);
                w.Write((byte)v.Kind);
                switch (v.Kind)
                {
                    case PrefKind.Int: w.Write(v.Int); break;
                    case PrefKind.Float: w.Write(v.Float); break;
                    // A bool is widened to an int so that every kind has a 4-byte payload.
                    default: w.Write(v.Bool ? 1 : 0); break;
                }
            }
        }
        return ms.ToArray();
    }

    private static Dictionary<string, PrefValue>? Deserialise(byte[] plain)
    {
        // Data that ends early or is malformed makes the reader throw; the catch turns that into
        // null.
        try
        {
            using var r = new BinaryReader(new MemoryStream(plain), Encoding.UTF8);
            var count = r.ReadInt32();
            // Each entry takes at least 6 bytes, so a count above the byte length cannot be real.
            // Checking first keeps it from sizing the dictionary.
            if (count < 0 || count > plain.Length) return null;
            var values = new Dictionary<string, PrefValue>(count, StringComparer.Ordinal);
            for (var i = 0; i < count; i++)
            {
                var name = r.ReadString();
                var kind = (PrefKind)r.ReadByte();
                PrefValue v;
                switch (kind)
                {
                    case PrefKind.Int: v = PrefValue.Of(r.ReadInt32()); break;
                    case PrefKind.Float: v = PrefValue.Of(r.ReadSingle()); break;
                    case PrefKind.Bool: v = PrefValue.Of(r.ReadInt32() != 0); break;
                    default: return null;
                }
                // A repeated name keeps its last value.
                values[name] = v;
            }
            // Leftover bytes mean the count and contents disagree, so the whole result is refused.
            return r.BaseStream.Position == plain.Length ? values : null;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or ArgumentException)
        {
            return null;
        }
    }
}
