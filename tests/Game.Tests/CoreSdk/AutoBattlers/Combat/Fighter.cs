/*
 * Puts together a CombatCharacter with health, damage and an optional shield for the combat tests.
 * Character and health share the root, while damage and shield each sit on a child object.
 * Handlers are attached before the root is switched on, so signals raised during activation are
 * recorded too. With activate set to false the fighter stays off, which suits a template for
 * cloning or a lookup among inactive objects.
 */
using CoreSdk.AutoBattlers.Combat;
using CoreSdk.AutoBattlers.Modules;
using Engine.Core;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat;

/// <summary>
/// One fighter built the way a prefab is: inactive while its editor fields are set, then switched on. Every health,
/// shield and damage signal lands in <see cref="events"/> as a short line.
/// </summary>
sealed class Fighter
{
    public readonly SceneObject root;
    public readonly CombatCharacter character;
    public readonly DamageModule damage;
    public readonly HealthModule health;
    /// <summary>
    /// Null unless a shield capacity was passed to the constructor.
    /// </summary>
    public readonly ShieldModule? shield;
    public readonly List<string> events = new();

    public Fighter(Application app, string name = "Fish", float maxHealth = 10f, float? shieldCapacity = null,
        bool emptyShield = false, bool activate = true, SceneObject? parent = null)
    {
        root = new SceneObject(app, name, parent);
        root.SetActive(false);
        character = root.AddComponent<CombatCharacter>();
        health = root.AddComponent<HealthModule>();
        health._maxHealth.SetStartValue(maxHealth);
        var model = new SceneObject(app, "Model", root);
        damage = model.AddComponent<DamageModule>();
        if (shieldCapacity is { } capacity)
        {
            shield = new SceneObject(app, "Shield", root).AddComponent<ShieldModule>();
            shield._maxHealth.SetStartValue(capacity);
            shield._emptyOnStart = emptyShield;
            // The damage module gets both the flag and the reference, and only when there is a
            // shield; without a capacity both keep their defaults.
            damage._haveShieldModule = true;
            damage._shieldModule = shield;
            shield.onDamage.On(d => events.Add($"shield -{d}"));
            shield.onDie.On(() => events.Add("shield broken"));
        }
        character._model = model;
        character._body = root.transform;
        character._damageModule = damage;
        character._healthModule = health;

        // Lines are added in the order the signals fire, so a test can compare the whole list.
        // Whole amounts print without decimals: 4f gives "damage 4".
        health.onDamage.On(d => events.Add($"damage {d}"));
        health.onHeal.On(d => events.Add($"heal {d}"));
        health.onHealthChange.On(v => events.Add($"health {v}"));
        health.onDie.On(() => events.Add("die"));
        health.onRevive.On(() => events.Add("revive"));
        damage.onTryToApplyDamage.On(d => events.Add($"try {d}"));
        // A hit without a dealer, as in TryDamage(null, 3f), is written down as coming from
        // nobody.
        damage.onApplyDamage.On(i => events.Add($"applied {i.amount} from {i.damageDealer?.name ?? "nobody"}"));
        if (activate) root.SetActive(true);
    }

    /// <summary>
    /// Writes straight into the module's list, so it works on an inactive fighter too. A value of 2
    /// with Multiply turns a hit of 3 into 6.
    /// </summary>
    public void AddDamageModifier(float value, NumericAction action) => damage._damageModifiers.Add(new FloatModifier(value, action));
}
