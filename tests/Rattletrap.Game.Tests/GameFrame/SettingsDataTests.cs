/*
 * Checks the settings store by the files it leaves in a temporary folder: the exact bytes of the
 * plain and the encrypted form, the way back through two backups, and what a failed save keeps. A
 * test writes through one SettingsData and reads through a fresh one from Open, so that a value
 * found there has come from the disk and not from memory. Some tests replace the shared disk or
 * the current culture, and Dispose resets both before it deletes the folder.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Rattletrap.Game.GameFrame;

namespace Rattletrap.Game.Tests.GameFrame;

public sealed class SettingsDataTests : IDisposable
{
    const string Password = "a password";

    readonly string m_folder = Directory.CreateTempSubdirectory("rattletrap-").FullName;

    string FileName => Path.Combine(m_folder, "Store.dat");

    public void Dispose()
    {
        Disk.Replace(null);
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void ThePlainFileHasItsExactFormUnderADecimalComma()
    {
        CultureInfo.CurrentCulture = Cultures.DecimalComma;
        SettingsData store = Open(encrypted: false);
        store.SetInt("count", -3);
        store.SetFloat("time", 12.3456789f);
        store.SetFloat("far", 1e7f);
        store.SetBool("seen", true);
        store.SetString("note", "a<b\n\"c\"");
        Assert.True(store.Save());

        // Floats are written with seven significant digits and a point, whatever the culture:
        // 12.3456789 becomes 12.34568, and 1e7 takes the exponent form 1E+07. The line break in
        // the note has to be escaped, since an XML reader turns a raw one in an attribute into a
        // space.
        string expected = """
            <?xml version="1.0" encoding="utf-8"?>
            <data>
              <Int32 key="count" value="-3" />
              <Single key="time" value="12.34568" />
              <Single key="far" value="1E+07" />
              <Boolean key="seen" value="True" />
              <String key="note" value="a&lt;b&#xA;&quot;c&quot;" />
            </data>
            """;
        // Bytes are compared because the byte order mark and the CRLF line ends belong to the
        // form. ReplaceLineEndings makes the expected text independent of the line ends this
        // source is stored with.
        Assert.Equal(Encoding.UTF8.GetBytes("\uFEFF" + expected.ReplaceLineEndings("\r\n")), File.ReadAllBytes(FileName));
        Assert.Equal(12.34568f, Open(encrypted: false).GetFloat("time", 0));
        Assert.Equal("a<b\n\"c\"", Open(encrypted: false).GetString("note", ""));
    }

    [Fact]
    public void TheEncryptedFileIsADigestAndThenTheCipherText()
    {
        Open().Save();

        byte[] file = File.ReadAllBytes(FileName);
        // The 48 derived bytes are split into a 32-byte AES key and a 16-byte initialisation
        // vector.
        byte[] keyAndIv = Rfc2898DeriveBytes.Pbkdf2(Password, BuildSettings.Current.Salt, 1000, HashAlgorithmName.SHA1, 48);
        using var aes = Aes.Create();
        aes.Key = keyAndIv[..32];
        // The digest covers the cipher text and not the plain text, so it can be compared without
        // decrypting.
        Assert.Equal(SHA1.HashData(file[20..]), file[..20]);
        Assert.Equal(
            "\uFEFF<?xml version=\"1.0\" encoding=\"utf-8\"?>\r\n<data />",
            Encoding.UTF8.GetString(aes.DecryptCbc(file[20..], keyAndIv[32..])));
    }

    [Fact]
    public void TheBuildsSecretsHaveTheirFixedLengths()
    {
        BuildSettings secrets = BuildSettings.Current;
        Assert.Equal(13, secrets.Salt.Length);
        Assert.Equal(
            [20, 20, 23],
            new[] { secrets.ProgressPassword, secrets.ContraptionPassword, secrets.AchievementsPassword }.Select(password => password.Length));
        Assert.Matches("^[A-Za-z0-9]{32}$", secrets.ClientSecret);
    }

    [Fact]
    public void DamagedFilesFallBackOneAfterTheOther()
    {
        SettingsData store = Open();
        // These saves leave 3 in the main file, 2 in .bak and 1 in .bak2; the rest of the test
        // spoils them in that order.
        SaveVersion(store, 1);
        store.BackupData();
        SaveVersion(store, 2);
        SaveVersion(store, 3);
        Assert.Equal(3, Open().GetInt("version", 0));

        byte[] bytes = File.ReadAllBytes(FileName);
        // One flipped bit in the cipher text is enough to make the digest at the front disagree.
        bytes[^20] ^= 1;
        File.WriteAllBytes(FileName, bytes);
        Assert.Equal(2, Open().GetInt("version", 0));

        // Nineteen bytes are one short of a whole digest.
        File.WriteAllBytes(FileName + ".bak", bytes[..19]);
        Assert.Equal(1, Open().GetInt("version", 0));

        // This digest is correct for the nothing that follows it, so the digest alone must not
        // make an empty cipher text count as a store.
        File.WriteAllBytes(FileName + ".bak2", SHA1.HashData([]));
        Assert.False(Open().HasKey("version"));
    }

    /// <summary>
    /// An unreadable number or an unknown type costs only its own entry, so "a" still loads. A
    /// missing key or value, a comment or broken XML rejects everything, including the good entry
    /// before it.
    /// </summary>
    [Theory]
    [InlineData("""<Int32 key="b" value="many" /><Double key="b" value="1" />""", true)]
    [InlineData("""<Int32 key="b" />""", false)]
    [InlineData("""<Int32 value="1" />""", false)]
    [InlineData("<!-- a comment -->", false)]
    [InlineData("<unclosed>", false)]
    public void AFileLoadsWholeOrNotAtAll(string laterEntries, bool loads)
    {
        File.WriteAllText(FileName, $"""<data><Boolean key="a" value=" TRUE " />{laterEntries}</data>""");
        SettingsData store = Open(encrypted: false);
        Assert.Equal(loads, store.GetBool("a", false));
        Assert.False(store.HasKey("b"));
    }

    [Theory]
    [InlineData(FailingDisk.Step.Write)]
    [InlineData(FailingDisk.Step.Move)]
    public void AFailedSaveKeepsTheOldFileAndTheChanges(FailingDisk.Step step)
    {
        SettingsData store = Open();
        SaveVersion(store, 1);
        Disk.Replace(new FailingDisk(step));

        Assert.False(SaveVersion(store, 2));
        Assert.True(store.ChangedSinceLastSave);
        // The failing disk is still in place here, so only the chosen step may fail and reading
        // has to work.
        Assert.Equal(1, Open().GetInt("version", 0));
    }

    [Fact]
    public void ValuesKeepTheirTypeAndSumsTheirBounds()
    {
        SettingsData store = Open();
        Assert.Equal(3, store.AddToInt("stock", 5, 0, 3));
        Assert.Throws<InvalidCastException>(() => store.GetFloat("stock", 0));
    }

    static bool SaveVersion(SettingsData store, int version)
    {
        store.SetInt("version", version);
        return store.Save();
    }

    /// <summary>
    /// Also called before there is a file, in which case Load has to leave an empty store.
    /// </summary>
    SettingsData Open(bool encrypted = true)
    {
        SettingsData store = new(FileName, encrypted, Password);
        store.Load();
        return store;
    }
}
