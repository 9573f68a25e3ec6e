/*
 * Button clicks, wired once in OnCreated, lead to Select, which moves the controller's selection
 * to a button on the page being opened. Select starts SelectOnceShown, which waits for that
 * button's page to finish fading in, or for a fixed delay if it has no canvas group. The index
 * kept by SelectNextButton tells OpenResults and CloseResults which results page to fade in or
 * blank.
 */
namespace Quillon;

/// <summary>Carries a controller's selection from page to page of the missing-persons terminal.</summary>
public class MissingPersonsDBBtnSelection : Component
{
    private const float PageFadeSeconds = 0.2f;

    public UiButton? searchByDateBtn;
    public UiButton? searchByNameBtn;
    public UiButton? year01Btn;
    public UiButton? year02Btn;
    public UiButton? year03Btn;
    public UiButton? year04Btn;
    public UiButton? backSearchByDateBtn;
    public UiButton? back2060Today;
    public UiButton? back2050_2059;
    public UiButton[] next2050_2059Btns = [];
    public UiButton[] prev2050_2059Btns = [];
    public float selectionDelay = 0.1f;

    private int activeNextBtnIdx;
    private StepMachine? selecting;

    private UiCanvasGroup? ActivePage => PageOf(next2050_2059Btns.ElementAtOrDefault(activeNextBtnIdx));

    protected override void OnCreated()
    {
        searchByDateBtn?.Clicked.Add(() => Select(year01Btn));
        year01Btn?.Clicked.Add(() => Select(back2060Today));
        year02Btn?.Clicked.Add(OpenResults);
        backSearchByDateBtn?.Clicked.Add(() => Select(searchByDateBtn));
        back2060Today?.Clicked.Add(() => Select(year01Btn));
        back2050_2059?.Clicked.Add(CloseResults);
        foreach ((int page, UiButton next) in next2050_2059Btns.Index())
        {
            next.Clicked.Add(() => SelectNextButton(page + 1));
        }

        foreach ((int page, UiButton previous) in prev2050_2059Btns.Index())
        {
            // Page 2 selects the previous button of page 1; page 0 has none before it, so the
            // first next button is taken.
            previous.Clicked.Add(() => Select(page > 0 ? prev2050_2059Btns[page - 1] : next2050_2059Btns.FirstOrDefault()));
        }
    }

    private static UiCanvasGroup? PageOf(UiButton? button) => button?.Transform.Parent?.Get<UiCanvasGroup>();

    private void OpenResults()
    {
        if (ActivePage is { } page)
        {
            // Zeroed before the selection starts, so that a target on this same page waits for the
            // fade instead of finding an old alpha of 1.
            page.Alpha = 0;
            StartMachine(UiFade.To(page, 1, PageFadeSeconds));
        }

        // FindIndex gives -1 when no next button is active, and SelectNextButton ignores that.
        SelectNextButton(Array.FindIndex(next2050_2059Btns, static button => button.SceneObject.IsActive));
    }

    private void CloseResults()
    {
        Log.Info($"ACTIVE IDX ON BACK BTN: {activeNextBtnIdx}");
        Log.Info($"NAME : {ActivePage?.SceneObject.Name}");
        ActivePage?.Alpha = 0;
        Select(year01Btn);
    }

    private void SelectNextButton(int page)
    {
        // With three next buttons, the last one asks for page 3, which is out of range and leaves
        // index and selection alone.
        if (page >= 0 && page < next2050_2059Btns.Length)
        {
            activeNextBtnIdx = page;
            Select(next2050_2059Btns[page]);
        }
    }

    private void Select(UiButton? target)
    {
        // Stops a wait still under way, so that an earlier target can't take the selection after
        // this one.
        StopMachine(selecting);
        if (target.Exists())
        {
            selecting = StartMachine(SelectOnceShown(target));
        }
    }

    private IEnumerator<Wait> SelectOnceShown(UiButton target)
    {
        if (PageOf(target) is { } page)
        {
            // Only an alpha of exactly 1 ends the wait; until then the selection is cleared every
            // frame.
            while (page.Alpha != 1)
            {
                yield return Wait.EndOfFrame;
                UiEventSystem.Current?.Select(null);
            }
        }
        else
        {
            yield return Wait.Seconds(selectionDelay);
        }

        UiEventSystem.Current?.Select(target.SceneObject);
    }
}
