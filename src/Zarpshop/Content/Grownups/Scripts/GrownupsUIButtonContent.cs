/*
 * Changes the content state machine to the one state that the scene data gives this button.
 */
namespace KX.Zarpshop.Grownups;

public class GrownupsUIButtonContent : Component
{
    [Saved]
    private StateMachine m_contentStateMachine = null!;

    [Saved]
    private SceneObject m_targetState = null!;

    public void UE_ShowContent() => m_contentStateMachine.ChangeState(m_targetState);
}
