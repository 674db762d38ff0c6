/*
 * Turns the outcome of DesktopProgram.Run into the process's exit code.
 */
using Kessor;
using Kessor.Desktop;

return DesktopProgram.Run(args, KessorGame.Start);
