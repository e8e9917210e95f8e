using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The built-in player in KUNG XIGA: it raises the shield (button or arrow key) towards the nearest balloon coming,
/// once per balloon, when it is close enough for the shield to meet it (sooner when the player on the field is tired
/// and raises it slowly); with no balloon near it may swap a tired player. Its skill here:
/// <see cref="Habilidade.reacao"/> is how long a balloon must have been in sight before it can act on it (a quick
/// balloon may be on it first), <see cref="Habilidade.erroMira"/> how far off its timing is (at 1, half a second
/// either way), <see cref="Habilidade.hesitacao"/> the chance of letting a balloon through.
/// </summary>
public sealed class EstrategiaBexigas : EstrategiaMinigame
{
    /// <summary>How far from the avatar a balloon is met, plus how long before it gets there the shield should go up
    /// at full speed (its clip lifts it in a tenth of a second and holds it for three more).</summary>
    const float Alcance = 1.6f;
    const float AntesDoEscudo = 0.2f;
    /// <summary>Seconds of timing error at an aim error of 1.</summary>
    const float ErroTempo = 0.5f;
    /// <summary>How far from the avatar a balloon comes into sight (the screen's edge at the narrowest window).</summary>
    const float Visivel = 9.5f;

    public EstrategiaBexigas() : base(new Habilidade { hesitacao = 0.1 }) { }

    // Measured with the benchmark's --versus --calibrate.
    static readonly float[] Curva = { 0.5f, 5.3f, 20.2f, 40.1f, 42.3f, 44.3f };
    public override IReadOnlyList<float> PontosPorForca => Curva;

    /// <summary>What the player made of one balloon's flight when it came into sight: from when it can act on it, how
    /// far off its timing is, whether it lets it through, and whether it has already met it.</summary>
    struct Vista(int voo, float pode, float erro, bool deixa)
    {
        public readonly int voo = voo;
        public readonly float pode = pode, erro = erro;
        public readonly bool deixa = deixa;
        public bool atendida;
    }

    // One entry per balloon: a balloon back from its reserve is a new flight (another Voo), seen and met again, and
    // its entry is the new flight's. So the table holds no more than the balloons; it is emptied at a turn's start
    // and end (its keys are the minigame's objects, which must not outlive its screen).
    readonly Dictionary<BexigasMovimento, Vista> vistas = new();

    public override IEnumerator JogaTurno(TurnoAutomatico turno)
    {
        var maos = turno.Maos;
        vistas.Clear();
        while (turno.Segue)
        {
            var fabrica = Object.FindObjectOfType<BexigasFactory>();
            float velocidadeAvatar = MathF.Max(turno.TimeJogando.PersonagemAtual?.velocidade ?? 1f, JogadorTime.LIMITE_PENAL);
            BexigasMovimento alvo = null;
            float melhor = float.MaxValue;
            if (fabrica != null)
                for (int i = 0; i < fabrica.transform.childCount; i++)
                {
                    var b = fabrica.transform.GetChild(i).GetComponent<BexigasMovimento>();
                    if (b == null) continue;
                    bool conhecida = vistas.TryGetValue(b, out var vista) && vista.voo == b.Voo;
                    if ((conhecida && vista.atendida) || b.GetComponent<Collider2D>() is not { enabled: true }) continue;
                    float dist = MathF.Abs(b.transform.position.X - PalcoMinigames.AvatarX);
                    if (dist > Visivel) continue;
                    if (!conhecida)
                    {
                        // A skill without a reaction time or a timing error draws nothing here.
                        float pode = habilidade.reacao > 0 ? Time.time + Reacao(turno) : 0f;
                        vista = new Vista(b.Voo, pode, Desvio(turno) * ErroTempo, Hesita(turno));
                        vistas[b] = vista;
                    }
                    float v = b.Configuracao.Speed;
                    float quando = Alcance + (AntesDoEscudo / velocidadeAvatar - vista.erro) * v;
                    if (dist > quando || Time.time < vista.pode || dist >= melhor) continue;
                    alvo = b;
                    melhor = dist;
                }
            if (alvo == null)
            {
                if (turno.HoraDeTrocar()) yield return turno.TalvezTroca();
                yield return null;
                continue;
            }
            var escolhida = vistas[alvo];
            escolhida.atendida = true;
            vistas[alvo] = escolhida;
            if (escolhida.deixa) continue;
            bool esquerda = alvo.Configuracao.Lado == BexigasFactory.LADO.ESQUERDO;
            if (maos.Sorte.Next(3) == 0) yield return maos.Tecla(esquerda ? KeyCode.LeftArrow : KeyCode.RightArrow);
            else yield return maos.Toca(Maos.Acha(esquerda ? "btn_esquerda" : "btn_direita"), global: true);
        }
        vistas.Clear();
    }
}
