using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>What a recycling list asks of the screen that fills it.</summary>
public interface IRecycleListSource
{
    int GetNumberOfCells(UIRecycleList list);
    /// <summary>Height of a row, canvas units.</summary>
    float GetCellViewSize(UIRecycleList list, int dataIndex);
    /// <summary>The row's view, taken from <see cref="UIRecycleList.GetCellView"/> and filled for that row.</summary>
    GameObject GetCellView(UIRecycleList list, int dataIndex);
}

/// <summary>
/// A vertical list that keeps only the rows in view alive and reuses the views of rows that scroll out. Row 0 is at
/// the top. Scrolls by dragging inside it (with a little glide after release) and by the mouse wheel.
/// </summary>
public sealed class UIRecycleList : Behaviour
{
    /// <summary>Canvas units one notch of the mouse wheel scrolls.</summary>
    public const float WheelStep = 100f;
    /// <summary>Share of the glide speed kept after one second.</summary>
    public const float GlideKeptPerSecond = 0.02f;

    public IRecycleListSource? Delegate { get; set; }
    /// <summary>Empty space above the first row and below the last, canvas units.</summary>
    public float Padding { get; set; }
    /// <summary>Only while true does the list answer the pointer (false while a popup covers it).</summary>
    public Func<bool> CanScroll { get; set; } = static () => true;

    /// <summary>Distance scrolled from the top, canvas units.</summary>
    public float ScrollPosition { get; private set; }

    private readonly Dictionary<int, GameObject> m_active = new();
    private readonly Stack<GameObject> m_pool = new();
    private readonly List<int> m_scratch = new();
    private float[] m_rowTop = [0f];
    private Transform m_content = null!;
    private bool m_dragging;
    private float m_lastPointerY;
    private float m_velocity;

    private UIRect Rect => GetComponent<UIRect>()!;
    public float ViewHeight => Rect.Size.Y;
    public float ContentHeight => m_rowTop[^1] + Padding;
    public float MaxScroll => MathF.Max(0f, ContentHeight - ViewHeight);
    public int ActiveRowCount => m_active.Count;
    public IReadOnlyDictionary<int, GameObject> ActiveRows => m_active;

    protected override void OnCreated()
    {
        m_content = (Transform.Find("Content") ?? new GameObject("Content", Transform).Transform);
    }

    /// <summary>A recycled view if one is free, else a new one from the factory; it comes back active.</summary>
    public GameObject GetCellView(Func<Transform, GameObject> create)
    {
        var view = m_pool.Count > 0 ? m_pool.Pop() : create(m_content);
        view.SetActive(true);
        return view;
    }

    /// <summary>Asks the source again for every row: call after the data changed.</summary>
    public void ReloadData()
    {
        foreach (var view in m_active.Values)
            Recycle(view);
        m_active.Clear();
        int count = Delegate?.GetNumberOfCells(this) ?? 0;
        m_rowTop = new float[count + 1];
        m_rowTop[0] = Padding;
        for (int i = 0; i < count; i++)
            m_rowTop[i + 1] = m_rowTop[i] + Delegate!.GetCellViewSize(this, i);
        ScrollPosition = Math.Clamp(ScrollPosition, 0f, MaxScroll);
        m_velocity = 0f;
        Refresh();
    }

    /// <summary>Puts the row's top at the top of the view, as far as the list allows, without animation.</summary>
    public void JumpToDataIndex(int dataIndex)
    {
        int i = Math.Clamp(dataIndex, 0, m_rowTop.Length - 1);
        m_velocity = 0f;
        SetScrollPosition(i == 0 ? 0f : m_rowTop[i]);
    }

    public void SetScrollPosition(float position)
    {
        ScrollPosition = Math.Clamp(position, 0f, MaxScroll);
        Refresh();
    }

    protected override void OnDisabled()
    {
        m_dragging = false;
        m_velocity = 0f;
    }

    protected override void OnFrame()
    {
        float dt = Time.UnscaledDeltaTime;
        if (CanScroll())
            HandlePointer(dt);
        else
            m_dragging = false;
        if (!m_dragging && m_velocity != 0f)
        {
            float before = ScrollPosition;
            SetScrollPosition(ScrollPosition + m_velocity * dt);
            m_velocity *= MathF.Pow(GlideKeptPerSecond, dt);
            if (MathF.Abs(m_velocity) < 5f || ScrollPosition == before)
                m_velocity = 0f;
        }
    }

    private void HandlePointer(float dt)
    {
        var pointer = Canvas.ScreenToCanvas(Input.PointerPosition);
        float wheel = Input.ScrollWheel;
        if (wheel != 0f && Contains(pointer))
        {
            m_velocity = 0f;
            // the wheel turned away from the player scrolls back towards the top
            SetScrollPosition(ScrollPosition - wheel * WheelStep);
        }
        if (Input.GetPointerDown() && Contains(pointer))
        {
            m_dragging = true;
            m_velocity = 0f;
            m_lastPointerY = pointer.Y;
        }
        else if (m_dragging && Input.GetPointer())
        {
            // canvas y grows upwards and rows run downwards, so lifting the finger reveals the rows below
            float delta = pointer.Y - m_lastPointerY;
            m_lastPointerY = pointer.Y;
            SetScrollPosition(ScrollPosition + delta);
            if (dt > 0f)
                m_velocity = delta / dt;
        }
        else if (m_dragging)
        {
            m_dragging = false;
        }
    }

    private bool Contains(Vector2 canvasPoint)
    {
        var centre = Vector2.Zero;
        for (var t = Transform; t != null && t.GameObject.GetComponent<Canvas>() == null; t = t.Parent)
            centre += new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        var half = Rect.Size / 2f;
        var d = canvasPoint - centre;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }

    /// <summary>Shows exactly the rows that overlap the view, each at its place, reusing the views of the others.</summary>
    private void Refresh()
    {
        int count = m_rowTop.Length - 1;
        int first = FirstRowBelow(ScrollPosition);
        int last = FirstRowBelow(ScrollPosition + ViewHeight);
        if (count == 0)
            first = last = -1;
        m_scratch.Clear();
        foreach (var row in m_active.Keys)
            if (row < first || row > last)
                m_scratch.Add(row);
        foreach (var row in m_scratch)
        {
            Recycle(m_active[row]);
            m_active.Remove(row);
        }
        for (int row = Math.Min(last, count - 1); row >= 0 && row >= first; row--)
        {
            if (!m_active.TryGetValue(row, out var view))
            {
                view = Delegate!.GetCellView(this, row);
                m_active[row] = view;
            }
            // lower rows draw first, so a road rising from a row passes under the row above
            view.Transform.SetAsLastSibling();
            float size = m_rowTop[row + 1] - m_rowTop[row];
            float y = ViewHeight / 2f - (m_rowTop[row] - ScrollPosition) - size / 2f;
            view.Transform.LocalPosition = new Vector3(0f, y, 0f);
        }
    }

    // the row that holds this distance from the top (the last row for anything past the end)
    private int FirstRowBelow(float position)
    {
        int lo = 0, hi = m_rowTop.Length - 2;
        if (hi < 0)
            return -1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (m_rowTop[mid] <= position)
                lo = mid;
            else
                hi = mid - 1;
        }
        return lo;
    }

    private void Recycle(GameObject view)
    {
        view.SetActive(false);
        m_pool.Push(view);
    }
}
