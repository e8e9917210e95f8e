namespace Vortelim.Game;

/// <summary>
/// The switch under each team's slots on team selection, between a child's hand and the computer's friendly robot: a
/// press moves the team's badge behind the other picture and gives the team to the other (<see cref="ControleTimes"/>),
/// which is remembered for the next tournament. With the robot on one side a child plays alone against the computer;
/// with the robot on both the game plays itself. Once the wheel has made the tournament the switch stays as it is,
/// like the rounds arrows.
/// </summary>
public class SeletorControle : Behaviour, IPointerClickHandler
{
    public Enuns.Cores cor;
    /// <summary>The two pictures, and the team's badge that sits behind the chosen one (scene data).</summary>
    public SpriteRenderer crianca;
    public SpriteRenderer robo;
    public Transform marca;
    public Animator animator;
    public AudioSource som;

    /// <summary>The picture not chosen is drawn faded.</summary>
    const float AlfaApagado = 0.4f;

    public bool Computador => ControleTimes.EhComputador(cor);

    public override void Start() => Mostra();

    public void OnPointerClick(PointerEventData e) => Alterna();

    /// <summary>The press: the team changes hands, unless the tournament is made or the command line chose.</summary>
    public void Alterna()
    {
        var menu = Instancias.MenuSelecao;
        if ((menu != null && menu.ArrastoBloqueado) || ControleTimes.Travado) return;
        ControleTimes.Alterna(cor);
        Mostra();
        animator?.Play(ClickBounce.EstadoClique);
        if (som != null) Util.PlayAudioSource(som);
    }

    void Mostra()
    {
        bool computador = Computador;
        if (marca != null)
        {
            var escolhido = computador ? robo : crianca;
            if (escolhido != null) marca.localPosition = new Vector3(escolhido.transform.localPosition.X, marca.localPosition.Y, marca.localPosition.Z);
        }
        Alfa(crianca, computador ? AlfaApagado : 1f);
        Alfa(robo, computador ? 1f : AlfaApagado);
    }

    static void Alfa(SpriteRenderer sr, float a)
    {
        if (sr == null) return;
        var c = sr.color;
        sr.color = new Color(c.r, c.g, c.b, a);
    }
}
