namespace Veltrane.Quarn;

/// <summary>The list of quest blocks, as <see cref="QuestsHandler"/> drives it.</summary>
public interface IQuestsView
{
    void AddQuest(Quest quest);

    /// <summary>The quest with that id was replaced by this one.</summary>
    void UpdateQuest(Quest quest);

    void Sync();

    void SetAvailableToCollect(bool available);

    /// <summary>May come after the view was destroyed.</summary>
    void ClearView();
}
