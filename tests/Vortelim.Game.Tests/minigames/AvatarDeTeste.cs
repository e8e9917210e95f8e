using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames;

/// <summary>
/// What the avatar's scene data gives the minigames, in the layout the minigame scenes are built around (feet at
/// <see cref="PalcoMinigames.PesY"/>, head at <see cref="PalcoMinigames.TopoY"/>): the body collider that jump and
/// duck move, the shield raised to either side, and the throw whose release calls the avatar's event.
/// </summary>
public static class AvatarDeTeste
{
    public const float Pulo = 1.3f;
    public const float Abaixo = 1.4f;
    public const float Escudo = 0.95f;
    public const float Parque = 40f;

    public static void Equipa(PersonagemAnimado avatar, Enuns.MiniGame minigame)
    {
        var raiz = Kit.Obj("avatar_teste");
        float altura = PalcoMinigames.TopoY - PalcoMinigames.PesY;
        var corpo = Kit.Obj("corpo_colisor", raiz.transform, new Vector3(PalcoMinigames.AvatarX, PalcoMinigames.PesY + altura / 2, 0f));
        corpo.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, altura);
        var escudo = Kit.Obj("escudo_colisor", raiz.transform, new Vector3(PalcoMinigames.AvatarX, PalcoMinigames.PeitoY, 0f));
        escudo.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 1.4f);
        // Lowered, the shield is parked far above the field.
        escudo.transform.localPosition = new Vector3(PalcoMinigames.AvatarX, Parque, 0f);

        // The test animations move these objects; their animator lives on the avatar, so the paths go through a
        // child of the avatar that is parented to the test body.
        raiz.transform.SetParent(avatar.transform, true);
        float y0 = corpo.transform.localPosition.Y;
        const string Corpo = "avatar_teste/corpo_colisor";
        const string Esc = "avatar_teste/escudo_colisor";
        var idle = new AnimationClip("idle", 1f, loop: true);
        if (minigame == Enuns.MiniGame.BEXIGA) idle.PositionY(Esc, (0f, Parque), (1f, Parque));
        var c = new AnimatorController("teste").State("idle", idle, loop: true).Default("idle");
        switch (minigame)
        {
            case Enuns.MiniGame.CORDA:
                Estado(c, "pula", new AnimationClip("pula", 0.85f).PositionY(Corpo, (0f, y0), (0.08f, y0 + Pulo), (0.7f, y0 + Pulo), (0.85f, y0)),
                    PersonagemCorda.triggers[PersonagemCorda.ESTADO.PULA]);
                Estado(c, "abaixa", new AnimationClip("abaixa", 0.85f).PositionY(Corpo, (0f, y0), (0.08f, y0 - Abaixo), (0.7f, y0 - Abaixo), (0.85f, y0)),
                    PersonagemCorda.triggers[PersonagemCorda.ESTADO.ABAIXA]);
                foreach (var e in new[] { PersonagemCorda.ESTADO.PARADO, PersonagemCorda.ESTADO.DANO_CIMA, PersonagemCorda.ESTADO.DANO_BAIXO })
                    Estado(c, e.ToString(), new AnimationClip(e.ToString(), 0.4f), PersonagemCorda.triggers[e]);
                break;
            case Enuns.MiniGame.BEXIGA:
                foreach (var (lado, x) in new[] { ("e", -Escudo), ("d", Escudo) })
                {
                    var clip = new AnimationClip("defesa_" + lado, 0.6f)
                        .PositionX(Esc, (0f, x), (0.6f, x))
                        .PositionY(Esc, (0f, PalcoMinigames.PeitoY), (0.6f, PalcoMinigames.PeitoY))
                        .Event(0.6f, nameof(PersonagemAnimado.ExecutaEventoAnimacao));
                    Estado(c, "defesa_" + lado, clip, "gatilho_bexiga_defesa_" + lado);
                    Estado(c, "dano_" + lado, new AnimationClip("dano_" + lado, 0.4f), "gatilho_bexiga_dano_" + lado);
                }
                c.Trigger("gatilho_bexiga");
                break;
            case Enuns.MiniGame.BASQUETE:
                Estado(c, "arremesso", new AnimationClip("arremesso", 0.5f).Event(0.2f, nameof(PersonagemAnimado.ExecutaEventoAnimacao)),
                    "gatilho_basquete_arremesso");
                Estado(c, "recarga", new AnimationClip("recarga", 0.3f), "gatilho_basquete_recarga");
                break;
        }
        avatar.animatorMiniGame.runtimeAnimatorController = c;
    }

    static void Estado(AnimatorController c, string nome, AnimationClip clip, string gatilho)
    {
        c.State(nome, clip, loop: false).AnyState(gatilho, nome).OnEnd(nome, "idle");
    }
}
