/*
 * Deals the talent cards as a timed sequence each time the object is enabled, and takes them all
 * back when it is disabled. OnEnable splits the manager's models into owned and other, and Deal
 * queues one step per model. Each step takes a card from the pool, files it in the used or
 * unavailable list and subscribes to its model. From then on OnUpgrade may move a card from the
 * unavailable list to the used one. OnDisable undoes all of this, so each showing starts with
 * empty lists.
 */
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Tarvel.Core.Pool;

namespace GameCore.Scripts.Menu.Talents;

/// <summary>
/// The collection: while shown, the owned talents' cards face up with their stars, in the manager's order, then a
/// face-down card for every other talent, dealt one by one. A new star turns a face-down card up or restars a card.
/// </summary>
public class TalentsCollectionPresenter : Behaviour, ISceneModule, ISceneInitializer, ISceneModulesUser
{
    /// <summary>One face-up card and the talent it shows.</summary>
    public readonly record struct CardData(TalentModel model, TalentCardView card);

    [Authored] internal MonoPool<TalentCardView> _cardPool = new();
    [Authored] internal float _cardShowDelay;
    [Authored] internal TalentsManager? _talentsManager;
    readonly List<CardData> _usedCards = new();
    readonly List<TalentCardView> _unavailableCards = new();
    readonly List<TalentModel> _listened = new();
    /// <summary>
    /// One delegate instance, made in the constructor, is handed to both On and Off, so the
    /// subscription and its removal match.
    /// </summary>
    readonly Action<TalentModel> _onUpgrade;

    public TalentsCollectionPresenter() => _onUpgrade = OnUpgrade;

    public IModuleContainer<ISceneModule>? modules { get; set; }

    public int order => 0;

    public IReadOnlyList<CardData> usedCards => _usedCards;
    public IReadOnlyList<TalentCardView> unavailableCards => _unavailableCards;

    /// <summary>
    /// Looked up through the modules while the field holds no live manager, then kept; null as long
    /// as modules is unset.
    /// </summary>
    TalentsManager? talents => _talentsManager.IsAlive() ? _talentsManager : _talentsManager = modules?.GetModule<TalentsManager>();

    public void Initialize() => _cardPool.Initialize();

    protected override void OnEnable()
    {
        var manager = talents;
        if (manager == null) return;
        var owned = new List<TalentModel>();
        var others = new List<TalentModel>();
        foreach (var model in manager.models) (model.count > 0 ? owned : others).Add(model);

        // The id is what OnDisable kills the sequence by.
        var sequence = TweenSystem.Of(app).Sequence().Id(this).Link(sceneObject);
        int index = 0;
        foreach (var model in owned) Deal(sequence, model, true, index++);
        foreach (var model in others) Deal(sequence, model, false, index++);
    }

    void Deal(Sequence sequence, TalentModel model, bool owned, int index)
    {
        // Runs when the sequence reaches this step, not when it is queued: the side was fixed on
        // enabling, but the stars are read at dealing.
        sequence.AppendCallback(() =>
        {
            var card = _cardPool.Get();
            // The index runs on across both groups: with 2 owned and 3 other talents, face-up
            // cards take places 0 and 1, face-down ones 2 to 4.
            card.transform.SetSiblingIndex(index);
            if (owned)
            {
                card.Initialize(model.config);
                card.SetStars(model.count);
                _usedCards.Add(new CardData(model, card));
            }
            else
            {
                card.ShowBack();
                _unavailableCards.Add(card);
            }
            Listen(model);
        });
        sequence.AppendInterval(_cardShowDelay);
    }

    void Listen(TalentModel model)
    {
        // Keeps one subscription per model, so OnDisable's single Off for each entry is enough.
        if (_listened.Contains(model)) return;
        _listened.Add(model);
        model.onUpgrade.On(_onUpgrade);
    }

    void OnUpgrade(TalentModel model)
    {
        foreach (var used in _usedCards)
        {
            if (used.model.id != model.id) continue;
            if (model.count <= 0) used.card.ShowBack();
            else used.card.Initialize(model.config);
            used.card.SetStars(model.count);
            return;
        }
        if (_unavailableCards.Count == 0) return;
        // Face-down cards record no talent, so the first one stands in for whichever talent gained
        // the star. It keeps its place: with 2 owned cards dealt, the one at place 2 turns up even
        // if the star went to the last talent.
        var card = _unavailableCards[0];
        _unavailableCards.RemoveAt(0);
        card.Initialize(model.config);
        card.SetStars(model.count);
        _usedCards.Add(new CardData(model, card));
    }

    protected override void OnDisable()
    {
        // Killed first, so that no pending step takes a card after the lists are emptied.
        TweenSystem.Of(app).Kill(this);
        foreach (var model in _listened) model.onUpgrade.Off(_onUpgrade);
        _listened.Clear();
        foreach (var used in _usedCards) _cardPool.Return(used.card);
        foreach (var card in _unavailableCards) _cardPool.Return(card);
        _usedCards.Clear();
        _unavailableCards.Clear();
    }
}
