using System.Security.Cryptography;

namespace Rattletrap.Game.GameFrame;

/// <summary>Encrypts and digests the saved files, which keeps casual editors out and shows up damage.</summary>
public sealed class CryptoUtility
{
    public const int HashSize = SHA1.HashSizeInBytes;

    const int KeySize = 32;
    const int BlockSize = 16;
    const int Iterations = 1000;

    readonly byte[] m_keyBytes;
    readonly byte[] m_ivBytes;
    readonly Aes m_aes = Aes.Create();

    /// <param name="key">The password, from which both the key and the initialisation vector follow.</param>
    public CryptoUtility(string key)
    {
        byte[] derived = Rfc2898DeriveBytes.Pbkdf2(key, BuildSettings.Current.Salt, Iterations, HashAlgorithmName.SHA1, KeySize + BlockSize);
        m_keyBytes = derived[..KeySize];
        m_ivBytes = derived[KeySize..];
        m_aes.Key = m_keyBytes;
    }

    public static byte[] ComputeHash(ReadOnlySpan<byte> data) => SHA1.HashData(data);

    public static byte[] ComputeHash(byte[] data, int offset, int count) => ComputeHash(data.AsSpan(offset, count));

    public byte[] Encrypt(byte[] clearTextBytes) => m_aes.EncryptCbc(clearTextBytes, m_ivBytes);

    /// <exception cref="CryptographicException">The bytes are damaged or were encrypted under another password.</exception>
    public byte[] Decrypt(byte[] encryptedBytes, int offset)
    {
        ReadOnlySpan<byte> cipherText = encryptedBytes.AsSpan(offset);
        return cipherText.IsEmpty
            ? throw new CryptographicException("The padding is missing.")
            : m_aes.DecryptCbc(cipherText, m_ivBytes);
    }

    /// <summary>Encrypts, and puts the digest of the cipher text in front of it.</summary>
    public byte[] Seal(byte[] clearTextBytes)
    {
        byte[] cipherText = Encrypt(clearTextBytes);
        return [.. ComputeHash(cipherText), .. cipherText];
    }

    /// <summary>Checks and decrypts what <see cref="Seal"/> made.</summary>
    public byte[] Unseal(byte[] sealedBytes)
    {
        if (sealedBytes.Length < HashSize)
            throw new InvalidDataException("Corrupted data file: could not read hash");
        if (!sealedBytes.AsSpan(0, HashSize).SequenceEqual(ComputeHash(sealedBytes.AsSpan(HashSize))))
            throw new InvalidDataException("Corrupted data file");
        return Decrypt(sealedBytes, HashSize);
    }
}
