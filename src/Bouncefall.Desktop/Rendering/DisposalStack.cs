namespace Bouncefall.Desktop;

/// <summary>Native resources in the order they were made, released in the reverse order.</summary>
internal sealed class DisposalStack : IDisposable
{
    private readonly Stack<IDisposable> m_items = new();

    public T Push<T>(T item) where T : IDisposable
    {
        m_items.Push(item);
        return item;
    }

    public void Dispose()
    {
        while (m_items.Count > 0)
            m_items.Pop().Dispose();
    }
}
