using System.Text.Json;

namespace Rattletrap.Offline;

/// <summary>The library's one file. A change counts only once it is on disk.</summary>
sealed class Store
{
    public const string FileName = "Online.json";

    static readonly JsonSerializerOptions s_format = new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    readonly string m_path;
    bool m_hasNotes;

    public Store(string folder)
    {
        m_path = Path.Combine(folder, FileName);
        Data = Read();
    }

    public StoreData Data { get; private set; }

    /// <summary>Makes a change and saves it; when that fails the change is undone and the answer is false.</summary>
    public bool Commit(Action<StoreData> change)
    {
        byte[] before = JsonSerializer.SerializeToUtf8Bytes(Data);
        change(Data);
        if (TryWrite())
            return true;
        Data = JsonSerializer.Deserialize<StoreData>(before)!;
        return false;
    }

    /// <summary>Makes a change that nobody is told about, and that can wait for the next save.</summary>
    public void Note(Action<StoreData> change)
    {
        change(Data);
        m_hasNotes = true;
    }

    public void Flush()
    {
        if (m_hasNotes)
            TryWrite();
    }

    StoreData Read()
    {
        try
        {
            return File.Exists(m_path) ? JsonSerializer.Deserialize<StoreData>(File.ReadAllBytes(m_path), s_format) ?? new() : new();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Warn($"{FileName} cannot be read and is started afresh: {error.Message}");
            return new StoreData();
        }
    }

    bool TryWrite()
    {
        try
        {
            string temporary = m_path + ".tmp";
            File.WriteAllBytes(temporary, JsonSerializer.SerializeToUtf8Bytes(Data));
            File.Move(temporary, m_path, overwrite: true);
            m_hasNotes = false;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Warn($"{FileName} cannot be written: {error.Message}");
            return false;
        }
    }
}
