using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The built-in player in PULA LASER: it watches the beam's clip and presses just before each sweep fires, jump for a
/// low sweep, duck (button or down arrow) for a high one, earlier when the player on the field is tired and moves
/// slowly; between sweeps it may swap a tired player. Its skill here: <see cref="Habilidade.reacao"/> is how long
/// after a sweep starts aiming it can first press (it matters once the sweeps come quickly),
/// <see cref="Habilidade.erroMira"/> how far off its timing is, as a share of the time the beam fires (a press too
/// early lands before the beam, too late meets it), <see cref="Habilidade.hesitacao"/> the chance of letting a sweep
/// pass.
/// </summary>
public sealed class EstrategiaCorda : EstrategiaMinigame
{
    /// <summary>Seconds before the next sweep fires that still leave time to swap a player.</summary>
    const float FolgaTroca = 1.4f;

    /// <summary>Seconds into a jump or a duck at full speed when the body is clear of the beam, and when it comes
    /// back into its path (the jump and the duck clips of the avatar); the press is timed so that the beam's firing
    /// falls in the middle of that span.</summary>
    const float LivreDe = 0.1f, LivreAte = 0.49f;

    public EstrategiaCorda() : base(new Habilidade { reacao = 0.1f, reacaoVariacao = 0.06f, erroMira = 0.05, hesitacao = 0.1 }) { }

    // Measured with the benchmark's --versus --calibrate.
    static readonly float[] Curva = { 5.5f, 7.6f, 10.2f, 12.4f, 13.8f, 14.8f };
    public override IReadOnlyList<float> PontosPorForca => Curva;

    /// <summary>Seconds before the sweep fires to press, at the avatar's <paramref name="velocidade"/>.</summary>
    public static float Antecedencia(float velocidade)
    {
        float v = MathF.Max(velocidade, JogadorTime.LIMITE_PENAL);
        return (LivreDe + LivreAte) / (2f * v) - CenaCorda.Disparo / 2f;
    }

    // The beam's sweeps are the same every turn: listed once.
    static readonly IReadOnlyList<(float fogo, bool baixo)> Disparos = CenaCorda.Disparos();

    public override IEnumerator JogaTurno(TurnoAutomatico turno)
    {
        var maos = turno.Maos;
        var disparos = Disparos;
        var feixe = Object.FindObjectOfType<Corda>();
        var anim = feixe?.GetComponent<Animator>();
        float anterior = 0f;
        int proximo = -1, planejado = -1;
        float aperta = 0f;
        bool deixa = false;
        while (turno.Segue)
        {
            if (anim == null || !anim.enabled) { yield return null; continue; }
            var info = anim.GetCurrentAnimatorStateInfo(0);
            float t = info.length > 0 ? info.normalizedTime % 1f * info.length : 0f;
            if (t < anterior) proximo = planejado = -1;
            anterior = t;
            if (proximo < 0) proximo = 0;
            while (proximo < disparos.Count && disparos[proximo].fogo < t) proximo++;
            if (proximo >= disparos.Count) { yield return null; continue; }
            var (fogo, baixo) = disparos[proximo];
            if (planejado != proximo)
            {
                // A new sweep aims: when to press, off by the player's timing, and never before it could react.
                planejado = proximo;
                float mira = fogo - (CenaCorda.Periodo(proximo) - CenaCorda.Mira);
                float velocidade = turno.TimeJogando.PersonagemAtual?.velocidade ?? 1f;
                aperta = MathF.Max(fogo - Antecedencia(velocidade) + Desvio(turno) * CenaCorda.Disparo, mira + Reacao(turno));
                deixa = Hesita(turno);
            }
            if (t >= aperta && !deixa)
            {
                if (baixo) yield return maos.Toca(Maos.Acha("btn_pular"), global: true);
                else if (maos.Sorte.Next(2) == 0) yield return maos.Tecla(KeyCode.DownArrow);
                else yield return maos.Toca(Maos.Acha("btn_abaixar"), global: true);
                deixa = true;   // one press per sweep
                continue;
            }
            if (aperta - t > FolgaTroca && turno.HoraDeTrocar())
            {
                yield return turno.TalvezTroca();
                planejado = -1;   // a fresh player moves at another speed: the press is timed anew
                continue;
            }
            yield return null;
        }
    }
}
