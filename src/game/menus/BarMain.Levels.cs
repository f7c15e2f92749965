using Hillhop.Game.Level;
using Hillhop.Game.Progress;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Menus;

// The tab bar and the levels tab: pages of four levels with their locks, release months and best
// times, the selected level with its preview and the friend waiting in it. An open level whose
// scene is still being made is shown dimmed with a "coming soon" tag and a note instead of Play.
public sealed partial class BarMain
{
    /// <summary>The preview turns away, changes picture and turns back after this many seconds.</summary>
    const float PreviewSwapSeconds = 0.16666667f;

    /// <summary>Opacity of an inactive tab and of an unselected level's label.</summary>
    const float InactiveTabOpacity = 0.6f, UnselectedLabelOpacity = 0.5f;

    /// <summary>A pager button that leads nowhere is drawn at this share of white, opacity included.</summary>
    const float DimmedButtonShare = 0.5f;

    /// <summary>The highest level number whose best time counts toward the shop's unlock count.</summary>
    const int LastCountedLevel = 12;

    // Children of a level button, by index.
    internal const int LabelChild = 1, PictureChild = 2, BadgeChild = 4, LockChild = 5, CalendarChild = 6, SoonChild = 7;
    /// <summary>Child of the preview that tags a level still being made.</summary>
    internal const int PreviewSoonChild = 1;
    /// <summary>Child of the preview that holds its best-time badge, and of a clothes page that holds its sub-tabs.</summary>
    internal const int PreviewBadgeChild = 0, SubTabsChild = 0;
    const string SelectedFrameName = "selected_frame", LevelImageName = "level_img";

    public void ClickTab(int id)
    {
        if (currentTab == ShopTab && buyDialog.ActiveSelf) ClickItem(0);

        currentTab = id;
        var bar = tabs.Transform;
        for (int t = 1; t <= bar.ChildCount; t++)
        {
            SetColor(bar.GetChild(t - 1).GameObject, Color.White.WithAlpha(t == id ? 1f : InactiveTabOpacity));
            pages.Transform.GetChild(t - 1).GameObject.SetActive(t == id);
        }

        if (id == LevelsTab)
        {
            guest.SetActive(selectedLevel < 10 && HasFriendFigure(currentLevelsPage));
            UpdateLevelsPage();
        }
        else
        {
            guest.SetActive(false);
            if (id is WardrobeTab or ShopTab)
            {
                subTabs = pages.Transform.GetChild(PageChild(id)).GetChild(SubTabsChild).GameObject;
                ClickSubTab(currentSubTab);
                if (id == ShopTab) shopGlow.SetActive(false);
            }
        }

        pager.SetActive(id != AboutTab);
        pages.SetActive(true);
        resetPanel.SetActive(false);
        adPanel.SetActive(false);
        bool dressing = id is WardrobeTab or ShopTab;
        arrow.SetActive(dressing);
        OfferCharacters(dressing);
    }

    /// <summary>Keyboard focus lands on a character only where it can be chosen: found, on the wardrobe or shop tab.</summary>
    void OfferCharacters(bool dressing)
    {
        for (int c = 0; c < characters.Length; c++)
            if (characters[c].GetComponent<UiButton>() is { } button)
                button.Navigable = dressing && (c == 0 || MyData.completed[c] != 0);
    }

    public void UpdateLevelsPage()
    {
        int p = currentLevelsPage;
        var months = MonthNames.OfDevice();
        bool canGoOn = MyData.completed[p] >= 1 && p < maxLevel;

        SetImageColor(prevBtn, p <= 1 ? Dimmed : Color.White);
        SetImageColor(nextBtn, canGoOn ? Color.White : Dimmed);
        DrawAttention(nextBtn, canGoOn);
        pageNumText.Text = PageNumber(p, maxLevel);

        for (int i = 0; i < levelSelectBtn.Count; i++)
        {
            var button = levelSelectBtn[i].Transform;
            int m = LevelSlots.ReleaseMonth(p, i);
            int level = LevelSlots.LevelAt(p, i);
            bool open = (i == 0 || MyData.completed[p] >= 1) && m <= LevelSlots.LastReleasedMonth;
            bool comingSoon = open && !LevelScenes.IsBuilt(level);

            button.GetChild(LabelChild).GameObject.GetComponent<UiText>()!.Text = open ? LevelSlots.Label(p, i) : "";

            LevelPicture.Show(button.GetChild(PictureChild), levelSprites, p, i, open, comingSoon);

            button.GetChild(LockChild).GameObject.SetActive(!open);
            button.GetChild(SoonChild).GameObject.SetActive(comingSoon);

            var calendar = button.GetChild(CalendarChild);
            calendar.GetChild(MenuLayout.CalendarMonthChild).GameObject.GetComponent<UiText>()!.Text = MonthNames.Name(months, m);
            calendar.GameObject.SetActive(!open && m > LevelSlots.LastReleasedMonth);

            int best = MyData.completed[level];
            ShowBestTime(button.GetChild(BadgeChild).GameObject, best);
        }
    }

    public void OnLevelSelectClick(int id)
    {
        if (levelSelectBtn[id - 1].Transform.GetChild(LockChild).GameObject.ActiveSelf) return;
        selectedLevel = LevelSlots.LevelAt(currentLevelsPage, id - 1);
        MyData.level = selectedLevel;
        UpdateSelectedLevel();
    }

    public void UpdateSelectedLevel()
    {
        int k = LevelSlots.SlotOf(selectedLevel);
        for (int i = 0; i < levelSelectBtn.Count; i++)
        {
            var button = levelSelectBtn[i].Transform;
            button.Find(SelectedFrameName)!.GameObject.SetActive(i == k);
            button.GetChild(LabelChild).GameObject.GetComponent<UiText>()!.Color = Color.White.WithAlpha(i == k ? 1f : UnselectedLabelOpacity);
        }

        levelPreview.Transform.Parent!.GameObject.GetComponent<ClipAnimation>()!.Play(MenuClips.PreviewOut);
        Invoke(nameof(DoUpdateSelectedLevel), PreviewSwapSeconds);

        int p = currentLevelsPage;
        if (k != 0 || !HasFriendFigure(p)) guest.SetActive(false);
        else ReplaceGuest(guests[p - 1]);

        startBtn.Transform.GetChild(MenuLayout.StartNewBadgeChild).GameObject.SetActive(MyData.completed[selectedLevel] == 0);
        bool built = LevelScenes.IsBuilt(selectedLevel);
        startBtn.SetActive(built);
        soonNote.SetActive(!built);
    }

    /// <summary>Puts a black copy of <paramref name="friend"/> where the silhouette stands.</summary>
    void ReplaceGuest(GameObject friend)
    {
        var place = guest.Transform;
        var parent = place.Parent!;
        var position = place.Position;
        var scale = place.LocalScale;
        Objects.Destroy(guest);

        var copy = Objects.Instantiate(friend, parent);
        copy.SetActive(true);
        copy.Transform.Position = position;
        copy.Transform.LocalScale = scale;
        SetColor(copy, Color.Black);
        UntieFromButton(copy);
        guest = copy;
    }

    public void DoUpdateSelectedLevel()
    {
        ShowBestTime(levelPreview.Transform.GetChild(PreviewBadgeChild).GameObject, MyData.completed[selectedLevel]);
        var button = levelSelectBtn[LevelSlots.SlotOf(selectedLevel)].Transform;
        var preview = levelPreview.GetComponent<UiImage>()!;
        preview.Sprite = button.Find(LevelImageName)!.GameObject.GetComponent<UiImage>()!.Sprite;
        // Swapped with the picture while the preview is turned away, so the tag never shows on another level.
        bool built = LevelScenes.IsBuilt(selectedLevel);
        preview.Color = Color.White.WithAlpha(built ? 1f : LevelScenes.UnbuiltPictureOpacity);
        levelPreview.Transform.GetChild(PreviewSoonChild).GameObject.SetActive(!built);
        levelPreview.Transform.Parent!.GameObject.GetComponent<ClipAnimation>()!.Play(MenuClips.PreviewIn);
    }

    public void ClickNextLevelsPage()
    {
        if (currentTab is WardrobeTab or ShopTab)
        {
            NextItemsPage();
            return;
        }
        if (currentTab != LevelsTab) return;
        int p = currentLevelsPage;
        if (MyData.completed[p] < 1 || p >= maxLevel) return;
        currentLevelsPage = p + 1;
        UpdateLevelsPage();
        OnLevelSelectClick(1);
    }

    public void ClickPrevLevelsPage()
    {
        if (currentTab is WardrobeTab or ShopTab)
        {
            PrevItemsPage();
            return;
        }
        if (currentTab != LevelsTab || currentLevelsPage <= 1) return;
        currentLevelsPage--;
        UpdateLevelsPage();
        OnLevelSelectClick(1);
    }

    /// <summary>
    /// The shop's unlock count: how many of the best-time entries 1 to 12 are set. Those are the
    /// level numbers 1 to 12, that is the main levels and sub-levels 11 and 12, and the count is
    /// kept that way because the shop's thresholds have always been read against it.
    /// </summary>
    public int GetCompletedLevelsCount()
    {
        int count = 0;
        for (int n = 1; n <= LastCountedLevel; n++)
            if (MyData.completed[n] > 0) count++;
        return count;
    }

    bool HasFriendFigure(int page) => page >= 1 && page - 1 < guests.Count;

    static readonly Color Dimmed = new(DimmedButtonShare, DimmedButtonShare, DimmedButtonShare, DimmedButtonShare);

    static void SetImageColor(GameObject obj, Color color) => obj.GetComponent<UiImage>()!.Color = color;

    /// <summary>Starts or stops the next button's attention clip; stopped, the button rests at its normal size.</summary>
    static void DrawAttention(GameObject button, bool draw)
    {
        var animation = button.GetComponent<ClipAnimation>()!;
        if (draw)
        {
            animation.Play(MenuClips.Attention);
            return;
        }
        animation.Stop();
        button.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>A best-time badge, which shows only for a level with a best time.</summary>
    static void ShowBestTime(GameObject badge, int best)
    {
        if (best > 0) badge.Transform.GetChild(MenuLayout.BadgeTimeChild).GameObject.GetComponent<UiText>()!.Text = TumoMain.FormatSeconds(best);
        badge.SetActive(best > 0);
    }

    static string PageNumber(int page, int pageCount) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{page} / {pageCount}");
}
