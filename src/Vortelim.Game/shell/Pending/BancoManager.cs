namespace Vortelim.Game;

// The bench: its public face, so that the teams compile against it. The bench's engineer replaces this file.
public partial class BancoManager : Behaviour
{
    public void MontaBanco(TimeJogadores time) { }
    public void TodosNoBanco() { }
}
