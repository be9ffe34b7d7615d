// Validates each binary glTF named on the command line and fails if any has an error or a warning.
const validator = require('gltf-validator');
const fs = require('fs');

(async () => {
  const files = process.argv.slice(2);
  let failed = 0;
  for (const file of files) {
    const report = await validator.validateBytes(new Uint8Array(fs.readFileSync(file)));
    const { numErrors, numWarnings, messages } = report.issues;
    if (numErrors + numWarnings > 0) {
      failed++;
      console.log(`${file}: ${numErrors} errors, ${numWarnings} warnings`);
      for (const message of messages.filter((m) => m.severity <= 1))
        console.log(`  ${message.code} at ${message.pointer ?? '(file)'}: ${message.message}`);
    }
  }
  console.log(`${files.length} models validated, ${failed} with errors or warnings.`);
  process.exit(files.length > 0 && failed === 0 ? 0 : 1);
})();
