// Each window test runs its own game process with its own data folder, so test classes run side by side; the
// pointer-driven ones take turns in their own collection (WindowInputCollection). BoardPanelTests is the only
// class that runs a game in this process.
