namespace Vortelim.Game;

/// <summary>
/// Drags a character figure with the pointer. The figure is a world object, so the pointer's screen position is
/// turned into a world position through the camera; while dragged it is lifted towards the camera so it is drawn
/// above the other figures. Nothing moves once the teams are locked.
/// </summary>
public class Arrasto : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>How far towards the camera a dragged figure is lifted (nearer figures are drawn on top).</summary>
    const float Elevacao = 1f;

    public int indexMove;
    public LugarTime vagaColission;
    public bool isDraging;

    PersonagemMenu personagem;

    public bool IsDraging => isDraging;

    public override void Awake() => personagem = GetComponent<PersonagemMenu>();

    static bool Bloqueado => Instancias.MenuSelecao != null && Instancias.MenuSelecao.ArrastoBloqueado;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Bloqueado) return;
        indexMove = transform.parent != null ? transform.parent.childCount : 0;
        transform.SetSiblingIndex(indexMove);
        isDraging = true;
        // A figure picked up from its slot already touches it: let it go back there if it is dropped in place.
        vagaColission = personagem != null ? personagem.VagaAtual : null;
        Segue(e.position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!isDraging) return;
        Segue(e.position);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!isDraging) return;
        if (Bloqueado)
        {
            // Picked up before the teams were being completed: it goes back where it was, changing nothing.
            if (personagem.VagaAtual != null && personagem.VagaAtual.JogadorAtual == personagem) personagem.VagaAtual.OcupaVaga(personagem);
            else personagem.BackMenu();
        }
        else
        {
            personagem.CheckVaga(vagaColission);
        }
        vagaColission = null;
        isDraging = false;
    }

    public void SetVagaCollision(LugarTime vaga)
    {
        if (!isDraging || Bloqueado) return;
        vagaColission = vaga;
    }

    /// <summary>Leaving a slot's background forgets that slot. Leaving the background of another slot does not: the
    /// figure may already be over its next slot when it lets go of the last one.</summary>
    public override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.gameObject.name.Contains("Fundo")) return;
        var dono = other.GetComponentInParent<LugarTime>();
        if (dono == null || vagaColission == null || dono == vagaColission) vagaColission = null;
    }

    void Segue(Vector2 tela)
    {
        var cam = Camera.main;
        if (cam == null) return;
        var w = cam.ScreenToWorldPoint(new Vector3(tela, 0));
        transform.position = new Vector3(w.X, w.Y, -Elevacao);
    }
}
