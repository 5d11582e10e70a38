namespace Hollowmere.Client.Features.SideQuests;

/// <summary>Starts and finishes the side quests and hints. It examines one in a frame, for some search the whole town.</summary>
internal sealed partial class SideQuestsManager : SceneSingleton<SideQuestsManager>
{
    /// <summary>In the order in which they started.</summary>
    public List<SideQuest> ActiveQuests { get; } = [];

    public void ActivateQuest(SideQuest quest)
    {
        if (ActiveQuests.Contains(quest) || SideQuestPreferences.IsCompleted(quest.Id))
            return;

        ActiveQuests.Add(quest);
        quest.OnActivate();
        EventMessenger.Instance.SideQuestStarted.Raise(quest);
        SideQuestPreferences.SaveStarted(ActiveQuests.Where(active => !active.IsRepeat));
        SideQuestPreferences.CountActivation();
    }

    /// <summary>Examines all of them at once.</summary>
    public void FlushQuests() => Array.ForEach(SideQuests, quest => FlushQuest(quest, Time.Delta));

    protected override void Init() => MainSceneManager.Instance.RegisterManager(Begin);

    private void Begin()
    {
        // The first of them is looked at before any is readied.
        SideQuestPreferences.Claim(GameRoot.Instance.UserProfile.Id);
        StartCoroutine(DoUpdate());
        Array.ForEach(SideQuests, quest => quest.Init());
        foreach (var id in SideQuestPreferences.Started)
        {
            if (Array.Find(SideQuests, quest => quest.Id == id) is { } started)
                ActivateQuest(started);
        }
    }

    // Each quest is given the time since it was last examined: the frames of the pass that led back to it.
    private IEnumerator DoUpdate()
    {
        var frameTimes = new Queue<float>();
        while (true)
        {
            if (GameRoot.IsTutorialRunning)
                yield return null;

            var quests = SideQuests;
            foreach (var quest in quests)
            {
                frameTimes.Enqueue(Time.Delta);
                while (frameTimes.Count > quests.Length)
                    frameTimes.Dequeue();
                FlushQuest(quest, frameTimes.Sum());
                yield return null;
            }
        }
    }

    private void FlushQuest(SideQuest quest, float deltaTime)
    {
        if (!quest.CanBeActivated())
        {
            // Left in the list, one that the player has outgrown and that is written off already could never finish.
            if (SideQuestPreferences.IsCompleted(quest.Id) && ActiveQuests.Remove(quest))
                EventMessenger.Instance.SideQuestEnded.Raise(quest);
            return;
        }

        quest.Tick(deltaTime);
        if (!ActiveQuests.Contains(quest))
        {
            if (quest.CanBeStarted())
                ActivateQuest(quest);
        }
        else if (!quest.IsRepeat && quest.IsComplete())
        {
            FinishQuest(quest);
        }
    }

    private void FinishQuest(SideQuest quest)
    {
        ActiveQuests.Remove(quest);
        quest.DeActivate();
        EventMessenger.Instance.SideQuestEnded.Raise(quest);

        Arrow.Instance.Hide();
    }
}
