using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The built-in player in PULA LASER: it watches the beam's clip and presses just before each sweep fires, jump for a
/// low sweep, duck (button or down arrow) for a high one; between sweeps it may swap a tired player. Its skill here:
/// <see cref="Habilidade.reacao"/> is how long before the sweep fires the press comes (the jump must be rising when it
/// fires), <see cref="Habilidade.hesitacao"/> the chance of letting a sweep pass; no aim.
/// </summary>
public sealed class EstrategiaCorda : EstrategiaMinigame
{
    /// <summary>Seconds before the next sweep fires that still leave time to swap a player.</summary>
    const float FolgaTroca = 1.4f;

    public EstrategiaCorda() : base(new Habilidade { reacao = 0.1f, reacaoVariacao = 0.06f, hesitacao = 0.1 }) { }

    public override IEnumerator JogaTurno(TurnoAutomatico turno)
    {
        var maos = turno.Maos;
        var disparos = CenaCorda.Disparos();
        var feixe = Object.FindObjectOfType<Corda>();
        var anim = feixe?.GetComponent<Animator>();
        float anterior = 0f;
        int proximo = 0;
        float antecedencia = Reacao(turno);
        while (turno.Segue)
        {
            if (anim == null || !anim.enabled) { yield return null; continue; }
            var info = anim.GetCurrentAnimatorStateInfo(0);
            float t = info.length > 0 ? info.normalizedTime % 1f * info.length : 0f;
            if (t < anterior) proximo = 0;
            anterior = t;
            while (proximo < disparos.Count && disparos[proximo].fogo < t) proximo++;
            if (proximo < disparos.Count && disparos[proximo].fogo - t <= antecedencia)
            {
                if (Hesita(turno)) { proximo++; continue; }
                if (disparos[proximo].baixo) yield return maos.Toca(Maos.Acha("btn_pular"), global: true);
                else if (maos.Sorte.Next(2) == 0) yield return maos.Tecla(KeyCode.DownArrow);
                else yield return maos.Toca(Maos.Acha("btn_abaixar"), global: true);
                proximo++;
                antecedencia = Reacao(turno);
                continue;
            }
            if (proximo < disparos.Count && disparos[proximo].fogo - t > FolgaTroca && turno.HoraDeTrocar()) yield return turno.TalvezTroca();
            yield return null;
        }
    }
}
