/*
 * Turns the entity's buffs into pooled effect nodes that hang on the root, on the scaled body or
 * in the icon column. InitModel calls InitBuff, which subscribes to the buff events and then
 * replays the buffs already present; from then on OnAddBuff and OnRemoveBuff keep _buffEffects in
 * step. UpdatePresentation walks that list once the model is made, so a released effect must leave
 * it. UninitBuff ends the subscription and returns the effects to the pool.
 */
namespace Tussle.Client.World;

// The visuals of the entity's buffs, and the column of small icons beside its bar.
public sealed partial class EntityPerformerCtrl
{
    private const float IconColumnX = -1.4f;
    private const float IconColumnLift = 0.35f;
    private const float AboveHudLift = 0.7f;

    // Made with the pooled view, while the battle loads, as its scale node has room for a few buffs' effects at once.
    private readonly List<BuffEffect> _buffEffects = new(ScaleNodeRoom);
    private Node? hudAttachIconNode;
    private bool _buffInited;

    public float HudIconAttachSize { get; set; } = 0.5f;

    public Node HudAttachIconNode
    {
        get
        {
            if (hudAttachIconNode is null)
            {
                hudAttachIconNode = RootNode.CreateChild("hudIcon");
                hudAttachIconNode.LocalPosition = IconColumnPos;
            }

            return hudAttachIconNode;
        }
    }

    private Vector3 IconColumnPos => new(IconColumnX, HudHeight + IconColumnLift, 0);

    /// <summary>Stacks the shown icons downwards.</summary>
    public void RefreshHudAttachIconPos()
    {
        float y = 0;
        // Reads the field, not the property, so that no column is made just to be stacked; while
        // it is null the comparison is false and nothing runs. Hidden icons leave no gap: with a
        // size of 0.5 and the second of three hidden, the others stand at 0 and -0.5.
        for (var i = 0; i < hudAttachIconNode?.ChildCount; i++)
        {
            if (hudAttachIconNode.GetChild(i) is { ActiveSelf: true } icon)
            {
                icon.LocalPosition = Up(y);
                y -= HudIconAttachSize;
            }
        }
    }

    public void InitBuff()
    {
        // InitModel runs again after a model swap; without this check the events would be
        // subscribed twice and the buffs shown twice.
        if (_buffInited)
        {
            return;
        }

        _buffInited = true;
        Entity.Buff.BuffAddDelg += _delgOnAddBuff;
        Entity.Buff.BuffRemoveDelg += _delgOnRemoveBuff;
        foreach (var buff in Entity.Buff.BuffList)
        {
            OnAddBuff(buff, buff.MainSource, readd: false);
        }
    }

    public void UninitBuff()
    {
        if (!_buffInited)
        {
            return;
        }

        _buffInited = false;
        Entity.Buff.BuffAddDelg -= _delgOnAddBuff;
        Entity.Buff.BuffRemoveDelg -= _delgOnRemoveBuff;
        foreach (var effect in _buffEffects)
        {
            Release(effect);
        }

        _buffEffects.Clear();
    }

    private static void Release(BuffEffect effect)
    {
        effect.Uninitialize();
        GameObjectPoolMgr.Recycle(effect.Node);
    }

    private void OnAddBuff(Buff buff, Entity? source, bool readd)
    {
        if (readd)
        {
            return;
        }

        var isHost = Entity == GameStuff.HostEntity;
        if (isHost && !string.IsNullOrEmpty(buff.Res.FloatText))
        {
            // The words stay where they began, and a hero running on at the speed it picked up runs its name through them: there
            // they show faintly, as a blow's number does, so that the name reads through them.
            FloatText.Begin(Localization.GetText(buff.Res.FloatText), Color.White, parent: null, HeadPos)?.RiseClearOfName(this).FadeOnNames();
        }

        foreach (var entry in buff.Res.Effects ?? [])
        {
            if (entry.OnlyForHost && !isHost)
            {
                continue;
            }

            if (SkinUtility.AllocPrefab(entry.Path, buff.SkinId, GameStuff.DynRoot) is not { } instance)
            {
                return;
            }

            var effect = instance.GetOrAddComponent<BuffEffect>();
            // Attach reads AttachMode and Pos before Initialize runs, so the component must have
            // both by then.
            Attach(effect);
            effect.Initialize(this, buff);
            _buffEffects.Add(effect);
        }
    }

    private void OnRemoveBuff(Buff buff)
    {
        for (var i = 0; i < _buffEffects.Count; i++)
        {
            var effect = _buffEffects[i];
            if (effect.BuffResId != buff.ResId)
            {
                continue;
            }

            // The step back makes up for the shift: after a removal at 1, i falls to 0 and the
            // loop returns to 1, where the next effect now lies. The scan goes on because one buff
            // may have several effects.
            _buffEffects.RemoveAt(i--);
            Release(effect);
            if (effect.AttachMode == AttachMode.Hud)
            {
                RefreshHudAttachIconPos();
            }
        }
    }

    private void Attach(BuffEffect effect)
    {
        var node = effect.Node;
        switch (effect.AttachMode)
        {
            case AttachMode.Root:
                node.SetParent(RootNode);
                node.LocalPosition = GetAttachPos(effect.Pos, Height, HudHeight + AboveHudLift);
                break;
            case AttachMode.Scale:
                node.SetParent(_scaleNode);
                // The scale node multiplies this again: at a meta scale of 2 the local lift is
                // 0.35, which a node scale of 2 brings back to 0.7.
                var localLift = AboveHudLift / Transform.Meta.Scale.FixToFloat();
                node.LocalPosition = GetAttachPos(effect.Pos, _localHeight, _localHudHeight + localLift);
                break;
            case AttachMode.Hud:
                node.SetParent(HudAttachIconNode);
                RefreshHudAttachIconPos();
                break;
        }

        // Must follow SetParent. SetVisable sets layers only on a change, so a node added to a
        // hidden entity could otherwise be drawn.
        SceneUtility.TakeParentLayer(node);
    }

    private static Vector3 GetAttachPos(AttachPos pos, float bodyHeight, float aboveHud) => pos switch
    {
        AttachPos.Center => Up(bodyHeight / 2),
        AttachPos.Head => Up(bodyHeight),
        AttachPos.Hud => Up(aboveHud),
        _ => Vector3.Zero,
    };
}
