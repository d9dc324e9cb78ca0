namespace Bouncefall.Desktop;

/// <summary>One playing clip: a one-shot alias of a loaded sound, or a looping stream of its own.</summary>
internal abstract class Voice : IDisposable
{
    protected Voice(string file) => File = file;

    public string File { get; }
    public abstract bool IsPlaying { get; }
    public abstract void SetVolume(float volume);
    /// <summary>Held where it is; a held one-shot is not finished.</summary>
    public bool IsPaused { get; protected set; }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Hold(paused);
    }

    protected abstract void Hold(bool paused);
    /// <summary>Feeds a stream its next buffers; a one-shot plays from memory and needs nothing.</summary>
    public virtual void Update() { }
    public abstract void Dispose();
}
