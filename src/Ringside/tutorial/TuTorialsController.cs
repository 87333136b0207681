/*
 * Drives the tutorial fight as a numbered sequence of steps held in a static counter. AddIndex
 * raises the counter and EnterStep runs what the new step needs; key presses, timers, the end of
 * the intro fade and callers of the TutorialLink delegates move it on. Awake publishes those
 * delegates, and Start fills missing references and the message list before showing the first
 * line. Update handles page presses, the opponent's lesson attacks and rewording for the device in
 * hand. The last step switches the game mode to Normal.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.FightUI;

namespace Ringside.Tutorial;

/// <summary>
/// The script of the first fight: a step counter that fight events and touches advance, the
/// entry actions of every step (messages, pauses, highlights, cursors), the lesson opponent's
/// attacks, and the hand-over to an ordinary knock-out fight at the last step.
/// </summary>
public sealed class TuTorialsController : Behaviour
{
    public const int LastStep = 20;
    public const float FirstAttackDelay = 2f;
    public const float AttackEvery = 4f;
    public const float DodgeLessonAttackDelay = 2.5f;
    public const int BatteryLessonStaminaCost = 30;
    /// <summary>The opponent has already "used up" its easy get-ups, so the finish comes quickly.</summary>
    public const int HandOverGetUpCount = 3;

    /// <summary>
    /// The current step. It is static, so it outlives the scene object and has to be set back to 0
    /// for each new tutorial.
    /// </summary>
    public static int index;
    public static TuTorialsController? _instance;
    public static List<string> stringlist = new();

    public TutorialUIController? tutorialui;
    public EnemyAI? enemyai;
    public EnemyAnim? enemyanim;
    public PlayerAnim? playeranim;
    public PlayerState? playerstate;
    public CoundDown? counddown;
    public MessageController? messagecontroller;
    /// <summary>
    /// Seconds left until the opponent's next punch; it runs down only during steps 10 to 13.
    /// </summary>
    public float changestatetime = FirstAttackDelay;

    static TuTorialsController()
    {
        // Puts the static state back to its starting values, since it does not disappear with the
        // scene.
        StaticReset.Register(() =>
        {
            index = 0;
            _instance = null;
            stringlist = new List<string>();
        });
    }

    private static bool Running => GameModel.gamemodel == GameModelEnum.Tutorials;

    protected override void Awake()
    {
        _instance = this;
        // A tutorial entered a second time in one run starts from its first lesson, not past the end.
        if (Running) index = 0;
        TutorialLink.Step = CurrentStep;
        TutorialLink.AddIndex = AddIndex;
        FightTutorial.StepSetter = SetIndex;
    }

    protected override void Start()
    {
        var reg = FightSceneScriptManager._instance;
        if (reg != null)
        {
            // References that are already set win; the scene's registry fills only the empty ones.
            enemyai ??= reg.enemyai;
            enemyanim ??= reg.enemyanim;
            playeranim ??= reg.playeranim;
            playerstate ??= reg.playerstate;
            counddown ??= reg.counddown;
            messagecontroller ??= reg.messagecontroller;
        }
        // Must come before the first message, which is looked up in this list.
        InitStringList();
        if (Running) ShowMessage(0);
    }

    protected override void OnDestroy()
    {
        // If a newer instance has taken over, the links are now its own, and an older one being
        // destroyed must not clear them.
        if (_instance != this) return;
        _instance = null;
        TutorialLink.Step = null;
        TutorialLink.AddIndex = null;
        FightTutorial.StepSetter = null;
    }

    private static int CurrentStep() => index;

    /// <summary>
    /// Moves the counter alone: unlike AddIndex, it runs no entry actions, so no message, pause or
    /// cursor changes.
    /// </summary>
    private static void SetIndex(int step) => index = step;

    public static void InitStringList()
    {
        bool english = ZorKit.IFEnglish;
        var list = new List<string>(TutorialMessages.Count);
        for (int i = 0; i < TutorialMessages.Count; i++) list.Add(TutorialMessages.Get(i, english));
        stringlist = list;
    }

    /// <summary>Advances the step counter and runs the new step's entry actions.</summary>
    public static void AddIndex()
    {
        // The counter rises even when no instance exists; only the entry actions are skipped then.
        index++;
        _instance?.EnterStep(index);
    }

    protected override void Update()
    {
        RewordForDevice();
        if (!Running || index > 13) return;
        switch (index)
        {
            // These steps turn on any key. Steps 3, 4, 6 and 8 are missing here because they wait
            // for something else: step 3, for example, ends when the intro picture has faded.
            case 0: case 1: case 2: case 5: case 7: case 9:
                if (Input.AnyKeyDown) AddIndex();
                break;
            case 10: case 11: case 12: case 13:
                EnemyAutoState();
                break;
        }
    }

    /// <summary>The lesson opponent throws a punch every few seconds, mostly uppercuts so the guard and the dodge have something to meet.</summary>
    public void EnemyAutoState()
    {
        changestatetime -= Clock.DeltaTime;
        if (changestatetime >= 0) return;
        changestatetime = AttackEvery;
        int p = Random.Range(1, 7);
        // Draws of 1 and 5 both turn into 3, so 3 comes from three draws and every other punch
        // from one.
        if (p == 1 || p == 5) p = 3;
        enemyanim?.PlayAnim((AnimParameter)p, true);
    }

    private void EnterStep(int step)
    {
        var ui = tutorialui;
        switch (step)
        {
            case 1:
                ui?.ShowIntroduce();
                ShowMessage(1);
                break;
            case 2:
                ShowMessage(2);
                // The pause ends a moment after the step begins, not in the frame of the press
                // that turned the page.
                After(0.1f, Release);
                break;
            case 3:
                // The UI's Hide fades out the intro picture and calls AddIndex itself when done.
                // Without a UI nobody would make that call and the script would stall, so it is
                // made here.
                if (ui != null) ui.Hide();
                else AddIndex();
                break;
            case 4:
                // From this step on, the message number is one below the step number, because step
                // 3 shows no line: step 4 shows message 3 and step 20 shows message 19.
                ShowMessage(3);
                After(0.1f, () => { Release(); ui?.JabTween(); });
                break;
            case 5:
                ShowMessage(4);
                // The fight stays paused while the praise is read; the step after it releases the
                // pause.
                Hold();
                ui?.StopJabTween();
                break;
            case 6:
                ShowMessage(5);
                After(0.1f, () => { Release(); ui?.UpTween(); });
                break;
            case 7:
                ShowMessage(6);
                Hold();
                ui?.StopUpTween();
                break;
            case 8:
                ShowMessage(7);
                After(0.1f, () => { Release(); ui?.HookTween(); });
                break;
            case 9:
                ShowMessage(8);
                Hold();
                ui?.StopHookTween();
                break;
            default:
                EnterLaterStep(step, ui);
                break;
        }
    }

    private void EnterLaterStep(int step, TutorialUIController? ui)
    {
        switch (step)
        {
            case 10:
                ShowMessage(9);
                After(0.1f, () => { Release(); ui?.Show(0); });
                break;
            case 11:
                ui?.Hide(0);
                ShowMessage(10);
                // If something else has already moved the script to step 12, this timer finds a
                // different step and does nothing.
                AdvanceLater(11, 3f);
                break;
            case 12:
                ShowMessage(11);
                // Restarts the countdown so that the first punch of the dodge lesson comes 2.5
                // seconds in, whatever was left from the block lesson.
                changestatetime = DodgeLessonAttackDelay;
                playeranim?.PlayAnim(AnimParameter.Defence, false);
                break;
            case 13:
                ShowMessage(12);
                ui?.Show(1);
                break;
            case 14:
                ui?.Hide(1);
                ShowMessage(13);
                break;
            case 15:
                ShowMessage(14);
                Hold();
                AdvanceLater(15, 2f);
                break;
            case 16:
                ShowMessage(15);
                After(0.1f, () => { Release(); ui?.Show(2); });
                break;
            case 17:
                ui?.Hide(2);
                ShowMessage(16);
                AdvanceLater(17, 3f);
                break;
            case 18:
                // Stops the clock itself instead of using Hold. The mask fade in the UI runs on
                // unscaled time, so the dimming still appears.
                Clock.TimeScale = 0f;
                playerstate?.SubStamina(BatteryLessonStaminaCost);
                ui?.Show(3);
                ShowMessage(17);
                break;
            case 19:
                ui?.Hide(3);
                After(1f, () => ShowRageLesson(ui));
                break;
            case LastStep:
                HandOver();
                break;
        }
    }

    /// <summary>
    /// Pauses the fight, lifts the rage bar above the mask and clears up after 4 seconds. The
    /// clearing up runs whatever the step is by then, so the pause cannot be left on; only the
    /// advance checks for step 19.
    /// </summary>
    private void ShowRageLesson(TutorialUIController? ui)
    {
        ui?.ShowStaminaCuror();
        Hold();
        ui?.Show(4);
        ShowMessage(18);
        After(4f, () =>
        {
            ui?.HideStaminaCuror();
            Release();
            ui?.Hide(4);
            if (index == 19) AddIndex();
        });
    }

    /// <summary>From here the fight is an ordinary one, except that only a knock-out can end it.</summary>
    private void HandOver()
    {
        ShowMessage(19);
        // Makes Running false, which ends the step handling in Update and the continue hints.
        GameModel.gamemodel = GameModelEnum.Normal;
        if (counddown != null) counddown.enemyrestandcount = HandOverGetUpCount;
        After(3f, () => ShowBottom(""));
    }

    /// <summary>
    /// Number of the message on screen, not of the script step; -1 means there is no line to
    /// reword.
    /// </summary>
    private int _shownStep = -1;
    private InputDevice _shownDevice;
    private int _shownBindings;

    private void ShowMessage(int k)
    {
        // A number beyond the list, as before the list is filled, gives an empty line instead of
        // an exception.
        string touch = k < stringlist.Count ? stringlist[k] : "";
        _shownDevice = Input.LastDevice;
        _shownBindings = ControlBindings.Version;
        ShowBottom(TutorialPrompts.Text(k, touch, ControlBindings.Current, _shownDevice, ZorKit.IFEnglish));
        // Has to follow ShowBottom, which resets it to -1.
        _shownStep = k;
    }

    /// <summary>A lesson naming a control is reworded when the player picks up another device.</summary>
    private void RewordForDevice()
    {
        if (_shownStep < 0 || !TutorialPrompts.NamesControls(_shownStep)) return;
        // Changed key bindings also count, since the line may name a key that no longer does the
        // job.
        if (Input.LastDevice == _shownDevice && ControlBindings.Version == _shownBindings) return;
        ShowMessage(_shownStep);
    }

    private void ShowBottom(string text)
    {
        _shownStep = -1;
        var m = messagecontroller ?? MessageController._instance;
        m?.ShowBottomMessage(text);
        m?.ShowContinueHint(text.Length > 0 && IsPage(index));
    }

    /// <summary>Steps that wait for a press with a line of their own (the intro picture has its own hint).</summary>
    private static bool IsPage(int step) => Running && step is 0 or 5 or 7 or 9;

    /// <summary>
    /// One shared flag, not a count: a single Release ends the pause however many times Hold was
    /// called.
    /// </summary>
    private static void Hold() => FightSceneController.gamestop = true;

    private static void Release() => FightSceneController.gamestop = false;

    private void After(float seconds, Action action) => ZorKit.Delay(this, seconds, action);

    /// <summary>A timed step moves on only if nothing else has moved the script meanwhile.</summary>
    private void AdvanceLater(int from, float seconds) => After(seconds, () =>
    {
        if (index == from) AddIndex();
    });
}
