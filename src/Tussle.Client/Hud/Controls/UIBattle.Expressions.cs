/*
 * Runs the panel of faces, where a press opens it, sliding over a cell selects that cell, and a
 * release sends the choice. BuildExpressionPanel stores the player's expression ids and puts a
 * pooled face into each cell in the same order, so a cell's number less one is its index in
 * _expressionIds. The enter and exit handlers keep the number of the cell under the pointer in
 * _curSelectExpressionId, and both release handlers pass it to OnClickExpressionItem, which closes
 * the panel and sends the command.
 */
namespace Tussle.Client.Hud;

// The faces that the player shows over the own unit, chosen by pressing and sliding.
public sealed partial class UIBattle
{
    public Node ExpressionBtn = null!;
    public StatePlayer ExpressionBtnAnim = null!;
    public Node ExpresionPanel = null!;
    public StatePlayer[] ExpressionAnims = [];
    public Node[] ExpressionTraParents = [];

    private const string ExpressionAnimFlag = "Active";

    private readonly List<uint> _expressionIds = [];
    /// <summary>
    /// The faces on loan from the pool, kept so that ReleaseExpressionObjects can hand them back.
    /// </summary>
    private readonly List<Node> _tmpObjs = [];
    /// <summary>
    /// The number of the cell under the pointer, counted from 1; 0 means none.
    /// </summary>
    private int _curSelectExpressionId;

    public void OnExpressionBtnDown()
    {
        ExpressionBtnAnim.SetBool(ExpressionAnimFlag, true);
        CloseOtherSignals();
        _curSelectExpressionId = 0;
        // Clears highlights left from the last opening, since sending a choice resets the
        // selection but not the cell's flag.
        foreach (var anim in ExpressionAnims)
        {
            anim.SetBool(ExpressionAnimFlag, false);
        }
    }

    public void OnExpressionBtnUp()
    {
        // With nothing selected the panel's flag stays set, so a plain tap on the button leaves
        // the panel open; OnExpressionPanelUp is what closes it without a choice.
        if (_curSelectExpressionId != 0)
        {
            OnClickExpressionItem(_curSelectExpressionId);
        }
    }

    public void OnExpressionPanelUp()
    {
        if (_curSelectExpressionId != 0)
        {
            OnClickExpressionItem(_curSelectExpressionId);
        }
        else
        {
            ExpressionBtnAnim.SetBool(ExpressionAnimFlag, false);
        }
    }

    /// <summary>Expressions are counted from 1, in the order of the player's list.</summary>
    public void OnExpressionPointerEnter(int id)
    {
        _curSelectExpressionId = id;
        ExpressionAnims.ElementAtOrDefault(id - 1)?.SetBool(ExpressionAnimFlag, true);
    }

    public void OnExpressionPointerExit(int id)
    {
        // Should the next cell's enter arrive before this exit, the selection already names that
        // cell and must be kept.
        if (_curSelectExpressionId == id)
        {
            _curSelectExpressionId = 0;
        }

        ExpressionAnims.ElementAtOrDefault(id - 1)?.SetBool(ExpressionAnimFlag, false);
    }

    public void OnClickExpressionItem(int idx)
    {
        ExpressionBtnAnim.SetBool(ExpressionAnimFlag, false);
        // Reset before sending, so a second release handler running for the same press finds
        // nothing to send.
        _curSelectExpressionId = 0;
        // With ids 7 and 9, idx 2 sends 9, while idx 3 lies outside the list and sends 0.
        var id = idx >= 1 && idx <= _expressionIds.Count ? (int)_expressionIds[idx - 1] : 0;
        HostCommands.Send<CommandExpression>(command => command.Id = id);
    }

    private void BuildExpressionPanel(BattlePlayer? player)
    {
        _expressionIds.Clear();
        _expressionIds.AddRange(player?.ExpressionList ?? []);
        // The old faces go back before new ones are taken; a null player therefore ends with no
        // faces and a hidden button.
        ReleaseExpressionObjects();

        // A player who has no expressions would open an empty panel.
        ExpressionBtn.SetActive(_expressionIds.Count > 0 && !_hideForGuide);
        for (var i = 0; i < ExpressionTraParents.Length; i++)
        {
            var parent = ExpressionTraParents[i];
            parent.SetActive(i < _expressionIds.Count);
            // Expressions beyond the number of cells get no face. If the pool yields none, the
            // cell stays active and still stands for its id.
            if (i < _expressionIds.Count && GameObjectPoolMgr.Alloc(ExpressionHud.ResPrefix + _expressionIds[i], parent) is { } face)
            {
                PlaceExpression(face);
                _tmpObjs.Add(face);
            }
        }
    }

    private static void PlaceExpression(Node face)
    {
        // A pooled copy can carry the transform of its last use, so it is reset under its new
        // parent.
        face.LocalPosition = Vector3.Zero;
        face.LocalScale = Vector3.One;
        face.LocalRotation = Quaternion.Identity;
        if (face.ChildCount > 0)
        {
            face.GetChild(0).LocalPosition = Vector3.Zero;
        }

        foreach (var image in face.GetComponentsInChildren<Image>(includeInactive: true))
        {
            // The face must not catch the pointer itself, as the cell and the panel beneath listen
            // for it.
            image.RaycastTarget = false;
        }
    }

    private void ReleaseExpressionObjects()
    {
        foreach (var face in _tmpObjs)
        {
            GameObjectPoolMgr.Recycle(face);
        }

        _tmpObjs.Clear();
    }

    // A tap on a face is a press and a release over it, so the panel's release sends it.
    private void BindExpressionButtons()
    {
        ExpressionBtn.AddEventTriggerHandler(EventTriggerType.PointerDown, _ => OnExpressionBtnDown());
        ExpressionBtn.AddEventTriggerHandler(EventTriggerType.PointerUp, _ => OnExpressionBtnUp());
        ExpresionPanel.AddEventTriggerHandler(EventTriggerType.PointerUp, _ => OnExpressionPanelUp());
        for (var i = 0; i < ExpressionAnims.Length; i++)
        {
            // Copied for each pass: the handlers would otherwise share i and see its final value.
            var id = i + 1;
            var cell = ExpressionAnims[i].Node;
            cell.AddEventTriggerHandler(EventTriggerType.PointerEnter, _ => OnExpressionPointerEnter(id));
            cell.AddEventTriggerHandler(EventTriggerType.PointerExit, _ => OnExpressionPointerExit(id));
        }
    }
}
