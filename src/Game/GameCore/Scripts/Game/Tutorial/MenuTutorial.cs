using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using GameCore.Scripts.Menu;
using GameCore.Scripts.Menu.Talents;
using Tarvel.Core.Analytics;
using Tarvel.Core.Saves;
using Tarvel.Core.Signals.Api;
using Tarvel.Core.Utilities;

namespace GameCore.Scripts.Game.Tutorial;

/// <summary>
/// The menu's one-time lesson: to the cards tab, through one paid draw, back to the game tab and on to the play
/// button. It starts only once the player can pay for a draw, and counts as done from that draw on.
/// </summary>
public class MenuTutorial : Behaviour
{
    public const string CompletedKey = "MenuTutorial_Completed";
    /// <summary>After the draw the game-tab mask waits this long, so the drawn card shows first.</summary>
    public const float GameTabMaskDelay = 1f;

    /// <summary>Where the lesson stands.</summary>
    public enum Step
    {
        NotStarted,
        CardsTab,
        Draw,
        GameTab,
        Done,
    }

    [Authored] internal MenuUiSelector? _menuUiSelector;
    [Authored] internal MenuSelectorTab? _targetTab;
    [Authored] internal MenuSelectorTab? _gameTab;
    [Authored] internal DrawTalentButton? _drawTalentButton;
    [Authored] internal TutorialMask? _menuMask;
    [Authored] internal TutorialMask? _screenMask;
    [Authored] internal TutorialMask? _gameTabMask;
    [Authored] internal TutorialMask? _gameStartMask;
    [Inject(optional: true)] internal IAnalytics? _analytics;
    TheSaveProperty<bool>? _tutorialCompleted;
    readonly Action<MenuSelectorTab> _onTabSelect;
    readonly Action _onDraw;
    ISignalCallback? _tabCallback;
    ISignalCallback? _drawCallback;

    public MenuTutorial()
    {
        _onTabSelect = OnTabSelect;
        _onDraw = OnDraw;
    }

    public Step step { get; private set; }

    /// <summary>Saved at the lesson's draw; while it is false a menu visit that can pay for a draw starts the lesson.</summary>
    public TheSaveProperty<bool> tutorialCompleted
        => _tutorialCompleted ??= new TheSaveProperty<bool>(CompletedKey, SavePaths.gameDefaultFile, false);

    protected override void OnStart()
    {
        _gameStartMask?.HideMask();
        if (tutorialCompleted.value || _drawTalentButton == null || !_drawTalentButton.canDraw) return;
        StartTutorial();
    }

    void StartTutorial()
    {
        step = Step.CardsTab;
        _analytics?.SendCheckpoint("MenuTutorial_Start");
        _menuMask?.ShowMask(0f, null);
        ListenToTabs();
    }

    void OnTabSelect(MenuSelectorTab tab)
    {
        if (step == Step.CardsTab && ReferenceEquals(tab, _targetTab)) OnCardsTab();
        else if (step == Step.GameTab && ReferenceEquals(tab, _gameTab)) OnGameTab();
    }

    void OnCardsTab()
    {
        _analytics?.SendCheckpoint("MenuTutorial_SelectCardsTab");
        _menuMask?.HideMask();
        StopListeningToTabs();
        step = Step.Draw;
        _screenMask?.ShowMask(0f, null);
        if (_drawTalentButton != null) _drawCallback = _drawTalentButton.onDraw.Once(_onDraw);
    }

    void OnDraw()
    {
        _drawCallback = null;
        _screenMask?.HideMask();
        tutorialCompleted.value = true;
        _analytics?.SendCheckpoint("MenuTutorial_DrawCard");
        step = Step.GameTab;
        _gameTabMask?.ShowMask(GameTabMaskDelay, null);
        ListenToTabs();
    }

    void OnGameTab()
    {
        _analytics?.SendCheckpoint("MenuTutorial_SelectGameTab");
        StopListeningToTabs();
        step = Step.Done;
        _gameTabMask?.HideMask();
        _gameStartMask?.ShowMask(0f, null);
    }

    void ListenToTabs()
    {
        if (_tabCallback != null || _menuUiSelector == null) return;
        _tabCallback = _menuUiSelector.onTabSelect.On(_onTabSelect);
    }

    void StopListeningToTabs()
    {
        _tabCallback?.Off();
        _tabCallback = null;
    }

    protected override void OnDestroy()
    {
        StopListeningToTabs();
        _drawCallback?.Off();
        _drawCallback = null;
    }
}
