using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The built-in player in KUNG XIGA: it raises the shield (button or arrow key) towards the nearest balloon coming,
/// once per balloon, when it is close enough for the shield to meet it; with no balloon near it may swap a tired
/// player. Its skill here: <see cref="Habilidade.hesitacao"/> is the chance of letting a balloon through; it reacts by
/// distance, not by time, and does not aim.
/// </summary>
public sealed class EstrategiaBexigas : EstrategiaMinigame
{
    /// <summary>How far from the avatar a balloon is met, plus a little more for a fast one (per unit of speed).</summary>
    const float Alcance = 1.6f;
    const float AlcancePorVelocidade = 0.2f;

    public EstrategiaBexigas() : base(new Habilidade { hesitacao = 0.1 }) { }

    public override IEnumerator JogaTurno(TurnoAutomatico turno)
    {
        var maos = turno.Maos;
        var atendidas = new HashSet<(BexigasMovimento, int)>();
        while (turno.Segue)
        {
            var fabrica = Object.FindObjectOfType<BexigasFactory>();
            BexigasMovimento alvo = null;
            float melhor = float.MaxValue;
            if (fabrica != null)
                for (int i = 0; i < fabrica.transform.childCount; i++)
                {
                    var b = fabrica.transform.GetChild(i).GetComponent<BexigasMovimento>();
                    if (b == null || atendidas.Contains((b, b.Voo)) || b.GetComponent<Collider2D>() is not { enabled: true }) continue;
                    float dist = MathF.Abs(b.transform.position.X - PalcoMinigames.AvatarX);
                    if (dist > Alcance + b.Configuracao.Speed * AlcancePorVelocidade || dist >= melhor) continue;
                    alvo = b;
                    melhor = dist;
                }
            if (alvo == null)
            {
                if (turno.HoraDeTrocar()) yield return turno.TalvezTroca();
                yield return null;
                continue;
            }
            atendidas.Add((alvo, alvo.Voo));
            if (Hesita(turno)) continue;
            bool esquerda = alvo.Configuracao.Lado == BexigasFactory.LADO.ESQUERDO;
            if (maos.Sorte.Next(3) == 0) yield return maos.Tecla(esquerda ? KeyCode.LeftArrow : KeyCode.RightArrow);
            else yield return maos.Toca(Maos.Acha(esquerda ? "btn_esquerda" : "btn_direita"), global: true);
        }
    }
}
