namespace Rattletrap.Offline.Interop;

/// <summary>A C struct of word-sized fields, built for one call. It frees the texts that it allocated and no others.</summary>
public sealed unsafe class CRecord : IDisposable
{
    readonly long* m_words;
    readonly List<CText> m_texts = [];

    public CRecord(params ReadOnlySpan<CArgument> fields)
    {
        m_words = (long*)NativeMemory.Alloc((nuint)fields.Length, sizeof(long));
        for (int i = 0; i < fields.Length; i++)
        {
            m_words[i] = fields[i].Word;
            if (fields[i].Text is not { } text)
                continue;
            m_texts.Add(CText.Allocate(text));
            m_words[i] = m_texts[^1].Pointer;
        }
    }

    public static implicit operator CArgument(CRecord record) => (nint)record.m_words;

    public nint WordAt(int index) => (nint)m_words[index];

    public string? TextAt(int index) => new CText(WordAt(index)).Value;

    public void Dispose()
    {
        foreach (CText text in m_texts)
            text.Free();
        NativeMemory.Free(m_words);
    }
}
